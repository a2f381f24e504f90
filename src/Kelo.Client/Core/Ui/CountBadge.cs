namespace Kelo.Client.Core;

/// <summary>The red disc on a button's shoulder that says something is waiting.</summary>
public sealed class CountBadge : Node
{
    private readonly Label textNumber;

    public CountBadge(string name)
        : base(name)
    {
        (Position, Active) = (new Vector2(20, 20), false);
        textNumber = Add(new Image(Surfaces.Pill(22, 22, Theme.Alert))).Add(new Label("", Theme.Small.Sized(13), 19));
    }

    public void SetCount(int count) => (Active, textNumber.Text) = (count > 0, count > 0 ? $"{count}" : "");

    public void Mark() => (Active, textNumber.Text) = (true, "!");

    /// <summary>Shows a count from now on. The regular look catches a change that raised no event.</summary>
    public IEnumerable<Wait> Follow(Func<int> count)
    {
        for (double pause = 1; ; pause = 10)
        {
            SetCount(count());
            yield return Wait.Seconds(pause);
        }
    }
}
