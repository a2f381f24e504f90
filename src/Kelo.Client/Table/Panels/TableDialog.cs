/*
 * Slides a dialog in and out over the table. Show and Hide both go through SlideTo, where the
 * scrim's flag holds the direction last asked for.
 */
namespace Kelo.Client.Table;

/// <summary>A dialog that drops in over a table. The round goes on behind it, and a click beside it closes it.</summary>
public sealed class TableDialog : Node
{
    private static readonly Vector2 Hidden = new(0, 30 * Stage.Unit);

    private readonly HitArea scrim = Controls.Scrim();
    private FrameTask? slide;

    public TableDialog(TableScreen screen, string title, float width, float height)
    {
        (Order, Active) = (3, false);
        Add(scrim).Clicked += Hide;
        Body = Add(Controls.Dialog(width, height, title, Hide), Hidden);
        screen.Hud.Add(this);
    }

    public Node Body { get; }

    public void Show() => SlideTo(isShown: true);

    public void Hide() => SlideTo(isShown: false);

    private void SlideTo(bool isShown)
    {
        // True on the right only while open or opening, so a repeated call does nothing, yet Show
        // during a closing slide turns it round.
        if (isShown != (Active && scrim.Active))
        {
            (Active, scrim.Active) = (true, isShown);
            slide?.Stop();
            slide = Run(Slide(isShown));
        }
    }

    private IEnumerable<Wait> Slide(bool isShown)
    {
        yield return Wait.For(Tween.Move(Body, isShown ? Vector2.Zero : Hidden, 0.3));
        // Stays active until the movement is over, or the closing slide would not be seen.
        Active = isShown;
    }
}
