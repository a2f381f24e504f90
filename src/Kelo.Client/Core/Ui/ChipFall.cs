/*
 * Drops a timed shower of chip images on the scene's overlay or on a given node. Show makes one
 * parent that is destroyed when the time is up, and starts a Drop task on each chip, which waits
 * its turn and then tweens the chip down.
 */
namespace Kelo.Client.Core;

/// <summary>A rain of chips over the whole screen.</summary>
public static class ChipFall
{
    public const double DefaultSeconds = 3;

    public const string Name = "ChipFall";

    private const double DropSeconds = 1.3;
    private const int ChipsPerSecond = 20;

    private static readonly long[] Values = [100, 500, 1_000, 5_000, 50_000, 100_000];

    /// <param name="behind">A popup, or a layer of banners, whose text must stay readable.</param>
    public static void Show(double chipFallTime = DefaultSeconds, Node? behind = null)
    {
        var rain = (behind ?? Game.Current.Scene.Overlay).Add(new Node(Name) { Order = behind is null or Popup ? 1 : -1 });
        int chips = (int)(ChipsPerSecond * chipFallTime);
        // At most half the time, so a short shower can still stagger its chips: 1.5 seconds give a
        // fall of 0.75.
        double fall = Math.Min(DropSeconds, chipFallTime / 2);
        rain.DestroyAfter(chipFallTime);
        for (int index = 0; index < chips; index++)
        {
            var chip = rain.Add(new Image(ChipArt.Of(Values[index % Values.Length])) { Scale = new Vector2(1.1f + (0.25f * (index % 3))) }, 0, Stage.Height);
            chip.Rotation = (25 * (index % Values.Length)) - 60; // a fixed tilt, since every new angle must be rasterised
            // The last of 60 chips in 3 seconds starts at 1.67 and lands at 2.97, just before the
            // parent goes.
            chip.Run(Drop(chip, fall, delay: (chipFallTime - fall) * index / chips));
        }
    }

    private static IEnumerable<Wait> Drop(Node chip, double seconds, double delay)
    {
        var random = chip.Game.Random;
        float x = (random.NextSingle() - 0.5f) * Stage.Width, drift = random.Next(-90, 90);
        yield return Wait.Seconds(delay);
        // The squared term makes the chip gather speed: at half time it has covered 35% and is at
        // y 120.
        yield return Wait.For(Tween.Over(seconds, t => chip.Position = new Vector2(x + (drift * t), float.Lerp(400, -400, t * (0.4f + (0.6f * t))))));
    }
}
