namespace Kelo.Harness;

// What a player sees and does. Controls are found by node name or by the text on them, and used through the real hit test.
public sealed partial class Play
{
    private const double ClickPatience = 3;

    private static readonly Vector2[] AimPoints = [new(0, 0), new(0.3f, 0), new(-0.3f, 0), new(0, 0.3f), new(0, -0.3f), new(0.42f, 0.42f), new(-0.42f, -0.42f)];

    /// <summary>The texts on screen, from back to front.</summary>
    public List<string> Texts => TextsIn(Game.Root);

    public bool Shows(string text) => Texts.Contains(text);

    public bool ShowsPart(string part) => Texts.Exists(text => text.Contains(part, StringComparison.Ordinal));

    public List<string> TextsIn(Node node) => [.. Visible<Label>(node).Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>The nodes of a type that are on screen, from back to front.</summary>
    public List<T> Visible<T>(Node? within = null)
        where T : Node =>
        Inside(() =>
        {
            Game.Input.HitTest(default); // lays the screen out
            return (within ?? Game.Root).Descendants().OfType<T>().Where(IsOnScreen).ToList();
        });

    /// <summary>The frontmost node of that name on screen, or null.</summary>
    public Node? Find(string name, Node? within = null) => Visible<Node>(within).FindLast(node => node.Name == name);

    public bool CanClick(string target, Node? within = null) => Aim(target, within) is not null;

    /// <summary>The controls that a click would reach and use.</summary>
    public List<Control> Clickable() => Visible<Control>().FindAll(control => control.IsInteractive && Aim(control) is not null);

    /// <summary>Clicks a control, giving it a moment to slide in first, then lets the server's answer arrive.</summary>
    public Play Click(string target, Node? within = null) => ClickAt(PointOf(target, within));

    public Play Click(Control control) => ClickAt(PointOf(control));

    public Play ClickAt(Vector2 point) => Hold(point, seconds: 0.05);

    public Play Hold(Vector2 point, double seconds)
    {
        Game.Input.PointerMove(point);
        Game.Input.PointerDown(point);
        Seconds(seconds);
        return Release(point);
    }

    public Play Drag(string target, Vector2 by) => Drag(PointOf(target), by);

    public Play Drag(Vector2 from, Vector2 by)
    {
        const int Steps = 8;
        Game.Input.PointerDown(from);
        for (int step = 1; step <= Steps; step++)
        {
            Game.Input.PointerMove(from + (by * step / Steps));
            Frames(1);
        }

        return Release(from + by);
    }

    /// <summary>Turns the wheel over a node; negative notches go down a list.</summary>
    public Play Wheel(string name, float notches)
    {
        Game.Input.PointerMove((Find(name) ?? throw new HarnessFailure($"No {name} on screen.")).WorldBounds.Center);
        Game.Input.Wheel(notches);
        Game.Input.PointerLeave();
        return Seconds(0.25);
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public Play Type(string field, string text) => Click(field).Press(Key.SelectAll).Type(text);

    public Play Type(string text)
    {
        Game.Input.TextInput(text);
        return Frames(1);
    }

    public Play Press(Key key, bool shift = false)
    {
        Game.Input.KeyDown(key, shift);
        return Frames(2);
    }

    public Vector2 PointOf(Control control) => Aim(control) ?? throw new HarnessFailure($"{control} cannot be reached.");

    /// <summary>Where a click reaches the control.</summary>
    public Vector2 PointOf(string target, Node? within = null)
    {
        Vector2? point = null;
        Until(() => (point = Aim(target, within)) is not null, ClickPatience, $"\"{target}\" to be clickable");
        return point!.Value;
    }

    private static bool IsOnScreen(Node node)
    {
        if (!node.IsLive)
        {
            return false;
        }

        var bounds = node.WorldBounds;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Alpha <= 0 || above.Scale.X == 0 || above.Scale.Y == 0 || (above.Clips && !Overlap(above.WorldBounds)))
            {
                return false;
            }
        }

        return Overlap(new Rect(Vector2.Zero, Stage.Size));

        bool Overlap(Rect window) => (window with { Size = window.Size + bounds.Size - Vector2.One }).Contains(bounds.Center);
    }

    private Play Release(Vector2 point)
    {
        Game.Input.PointerUp(point);
        Game.Input.PointerLeave();
        return Frames(2);
    }

    private Vector2? Aim(string target, Node? within)
    {
        var nodes = Visible<Node>(within);
        var named = nodes.OfType<Control>().Where(control => control.Name == target);
        var captioned = nodes.OfType<Label>().Where(label => label.PlainText == target).Select(ControlAround).OfType<Control>();
        return captioned.Concat(named).Where(control => control.IsInteractive).Reverse().Select(Aim).FirstOrDefault(point => point is not null);

        static Control? ControlAround(Node? node) => node is null or Control ? (Control?)node : ControlAround(node.Parent);
    }

    private Vector2? Aim(Control control) => Inside(() =>
    {
        var bounds = control.WorldBounds;
        return AimPoints.Select(aim => (Vector2?)(bounds.Center + (aim * bounds.Size))).FirstOrDefault(point => Game.Input.HitTest(point!.Value) == control);
    });
}
