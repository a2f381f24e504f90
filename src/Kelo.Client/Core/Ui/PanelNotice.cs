namespace Kelo.Client.Core;

/// <summary>The toast: a short notice that drops in from the top, stays a moment and leaves.</summary>
public sealed class PanelNotice : Node
{
    private const double showTime = 3;

    /// <summary>How wide the toast is at a table: no wider than the gap between the two top seats' names.</summary>
    private const float TableWidth = 280;

    private static readonly Vector2 hidePosition = new(0, 410);

    private readonly Vector2 showPosition;
    private readonly Label message;

    private PanelNotice(string notice, bool isAtTable)
        : base("Toast")
    {
        float width = isAtTable ? TableWidth : 600;
        (showPosition, Size) = (new(0, isAtTable ? 300 : 250), new(width, 64));
        message = new(notice, Theme.Strong, width - 32) { Wraps = true, MaxHeight = 56 };
        Add(new Image(Surfaces.Dialog(width, 64)));
        Add(message);
    }

    /// <summary>What the toast says.</summary>
    public string Notice { get => message.Text; set => message.Text = value; }

    public static void Show(string notice)
    {
        var toast = new PanelNotice(notice, Registry.Current.Find<ToastSpot>() is not null);
        Game.Current.Scene.Overlay.Add(toast, hidePosition).Run(toast.showHidePanel());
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
