namespace Kelo.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Raised with the toggle that has just come on.</summary>
    public event Action<Toggle>? OnChange;

    /// <summary>Whether a click on the chosen toggle switches it off.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Active() => toggles.Find(toggle => toggle.IsOn);

    public Toggle Add(Toggle toggle)
    {
        toggle.Group = this;
        toggles.Add(toggle);
        return toggle;
    }

    internal void OnToggled(Toggle toggled)
    {
        if (toggled.IsOn)
        {
            toggles.ForEach(toggle => toggle.IsOn = toggle == toggled);
            OnChange?.Invoke(toggled);
        }
    }
}
