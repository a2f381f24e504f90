namespace Kelo.Client.Art;

/// <summary>Small marks of rank and state, and the trimmings of a win.</summary>
public static class Badges
{
    private static readonly PictureCache<int> Vips = new(level => new Picture(34, 18, canvas =>
    {
        canvas.Glow(0, 1, 34, 18, 9, "#00000077", 1);
        canvas.Box(0, 0, 34, 18, 9, Theme.Gold);
        canvas.Write($"V{level}", 17, 9, new TextStyle(13, Theme.OnGold));
    })
    { Bleed = 4 });

    public static Picture Vip(int level) => Vips[Math.Clamp(level, 0, 99)];
}
