/*
 * Builds a game's tile as one button with two images, which GameItemController is given along with
 * the game's id. A highlighted game also gets a tilted star over a halo, and the halo's task
 * changes its transparency every frame.
 */
namespace Kelo.Client.Lobby;

/// <summary>One game's tile. A promoted game wears a star that pulses.</summary>
public sealed class GameItemScript : Node
{
    private const double PulseSeconds = 1.6;

    /// <summary>
    /// Static, as is the halo, so the tiles share one picture of each.
    /// </summary>
    private static readonly Picture Star = Motifs.Sticker(64, 64, canvas =>
    {
        canvas.Shape(Motifs.Star(12, 30, 24), Theme.Red, Theme.Cream, 1.5f);
        canvas.Write("HOT", 0, 0, Theme.Strong.Sized(16));
    });

    private static readonly Picture Halo = new(96, 96, canvas => canvas.Disc(48, 48, 48, Brush.Radial(Theme.Amber, Theme.Amber.WithAlpha(0))));

    public GameItemScript(string gameId, bool isHighlight, Action onClick)
    {
        Size = new Vector2(420, 230);
        var tile = Add(new Button(gameId, Size, onClick));
        GameItemController.SetGameItem(gameId, tile.Add(new Image()), tile.Add(new Image(null, 360, 60) { KeepsAspect = true }, 0, -78));
        if (isHighlight)
        {
            var highlight = tile.Add(new Node("Highlight"), -164, 72);
            Run(Pulse(highlight.Add(new Image(Halo))));
            highlight.Add(new Image(Star) { Rotation = 12 });
        }
    }

    private IEnumerable<Wait> Pulse(Node halo)
    {
        double phase = Game.Random.NextDouble(); // so that the tiles are out of step
        while (true)
        {
            // Swings between 0.2 and 1 once every 1.6 seconds. With a phase of 0.25 at time 0 the
            // sine is 1 and the halo is fully opaque; 0.8 seconds later it is at 0.2.
            halo.Alpha = 0.6f + (0.4f * (float)Math.Sin(Math.Tau * (phase + (Game.Time / PulseSeconds))));
            yield return Wait.Frame;
        }
    }
}
