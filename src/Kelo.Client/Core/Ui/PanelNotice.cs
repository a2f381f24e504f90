namespace Kelo.Client.Core;

/// <summary>The toast: a short notice that drops in from the top, stays a moment and leaves.</summary>
public sealed class PanelNotice : Node
{
    private const double showTime = 3;

    private static readonly Vector2 hidePosition = new(0, 410);
    private static readonly Vector2 showPosition = new(0, 250);

    private readonly Label message = new("", Theme.Strong, 560) { Wraps = true, MaxHeight = 56 };

    private PanelNotice()
        : base("Toast")
    {
        Add(new Image(Surfaces.Dialog(600, 64)));
        Add(message);
    }

    /// <summary>What the toast says.</summary>
    public string Notice { get => message.Text; set => message.Text = value; }

    public static void Show(string notice)
    {
        var toast = Game.Current.Scene.Overlay.Add(new PanelNotice { Notice = notice }, hidePosition);
        toast.Run(toast.showHidePanel());
    }

    private IEnumerable<Wait> showHidePanel()
    {
        yield return Wait.For(Slide(hidePosition, showPosition));
        yield return Wait.Seconds(showTime);
        yield return Wait.For(Slide(showPosition, hidePosition));
        Destroy();
    }

    // A world unit each fixed step; the slide takes its second however soon it arrives.
    private IEnumerable<Wait> Slide(Vector2 from, Vector2 to)
    {
        for (int step = 1; step * Game.FixedStepSeconds <= 1; step++)
        {
            Position = from.MoveTowards(to, step * Stage.Unit);
            yield return Wait.FixedStep;
        }
    }
}
