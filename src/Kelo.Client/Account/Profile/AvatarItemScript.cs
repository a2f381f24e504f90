namespace Kelo.Client.Account;

/// <summary>A built-in portrait to choose. The chosen one has a green ring and a tick.</summary>
public static class AvatarItemScript
{
    private const float Diameter = 100;

    public static Toggle Create(int index)
    {
        var chosen = new Node { Order = 1 };
        chosen.Add(new Image(Surfaces.Plate(Diameter, Diameter, Diameter / 2, null, Theme.Gain, 5)));
        chosen.Add(new Image(Surfaces.Pill(28, 28, Theme.Green)) { new Image(Icon.Check.ToPicture(20, Theme.White)) }, 36, -34);
        return new Toggle($"Avatar {index}", new Vector2(Diameter), chosen, new Node()) { new AvatarScript(Diameter - 6).LoadAvatar(null, index) };
    }
}
