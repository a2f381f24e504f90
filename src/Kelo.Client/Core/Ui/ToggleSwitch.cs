namespace Kelo.Client.Core;

/// <summary>A choice of one among a few, side by side. The first is chosen to begin with.</summary>
public sealed class ToggleSwitch : Node
{
    private readonly ToggleGroup group = new();

    public ToggleSwitch(IEnumerable<string> captions, float optionWidth, Action<int> onChange)
    {
        var row = Add(new Row(gap: 8));
        foreach (string caption in captions)
        {
            row.Add(group.Add(Controls.Tab(caption, optionWidth)));
        }

        Select(0);
        group.OnChange += chosen => onChange(group.Toggles.TakeWhile(toggle => toggle != chosen).Count());
    }

    public void Select(int index) => group.Toggles[index].IsOn = true;
}
