/*
 * Builds a small captioned panel and passes each set of values to the DiceFaces inside it, which
 * draws them with the pictures that faceOf supplies.
 */
namespace Kelo.Client.Games.Dice;

/// <summary>The panel with the dice of the last round.</summary>
public sealed class HistoryManager : Node
{
    private readonly DiceFaces dice;

    public HistoryManager(Func<int, Picture> faceOf)
        : base("History")
    {
        Vector2[] places = [new(-42, -10), new(0, -10), new(42, -10)];
        Add(new Image(Surfaces.Panel(144, 76, 12)));
        Add(new Label(LanguageHelper.GetText("dice_last_result", "Last result"), Theme.Small.Sized(14).In(Theme.Cream), 128), 0, 23);
        // Plates and dice share the same three places, so each die sits on its plate.
        Array.ForEach(places, place => Add(new Image(Surfaces.Plate(34, 34, 8, Theme.Raised)), place));
        dice = Add(new DiceFaces(faceOf, 36, places));
    }

    public void togleShowHis(IReadOnlyList<int> values) => dice.Show(values);
}
