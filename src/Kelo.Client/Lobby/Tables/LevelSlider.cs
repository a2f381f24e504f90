/*
 * Lays a three-step slider over a plate and three captions, with the slider's value as the only
 * record of the chosen level. Each change recolours the captions first and then calls onChange,
 * which can read Level.
 */
namespace Kelo.Client.Lobby;

/// <summary>Chooses a bet level by sliding a gold plate under its caption.</summary>
public sealed class LevelSlider : Node
{
    private const float Step = 220;
    private const float Height = 44;

    private static readonly Brush Chosen = "#550707";
    /// <summary>
    /// Draws nothing, but its width of 440 gives the 220 wide plate two steps of travel.
    /// </summary>
    private static readonly Picture NoTrack = new(2 * Step, Height, _ => { });

    private readonly Slider sliderRoomLevel = new("Level", NoTrack, NoTrack, Surfaces.Pill(Step, Height, Theme.Gold));
    private readonly Label[] captions;

    public LevelSlider(RoomLevel level, Action onChange)
    {
        Add(new Image(Surfaces.Plate((3 * Step) + 8, Height + 8, (Height / 2) + 4, Theme.Well, Theme.Hairline)));
        Add(sliderRoomLevel).SetRange(0, 2);
        string[] names = [LanguageHelper.GetText("junior", "Junior"), LanguageHelper.GetText("senior", "Senior"), LanguageHelper.GetText("millionaire", "Millionaire")];
        // The offsets are -220, 0 and 220, one for each slider value from 0 to 2.
        captions = [.. names.Select((name, index) => Add(new Label(name, Theme.Heading, Step - 24), (index - 1) * Step, 0))];
        // Set before the handler is attached, so the starting level does not call onChange; the
        // captions are coloured by hand instead.
        sliderRoomLevel.Value = (long)level;
        ColorCaptions();
        sliderRoomLevel.Changed += _ =>
        {
            ColorCaptions();
            onChange();
        };
    }

    public RoomLevel Level => (RoomLevel)sliderRoomLevel.Value;

    private void ColorCaptions()
    {
        foreach (var (index, caption) in captions.Index())
        {
            caption.Style = Theme.Heading.In(index == sliderRoomLevel.Value ? Chosen : Theme.White);
        }
    }
}
