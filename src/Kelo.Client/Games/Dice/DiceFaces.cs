/*
 * Builds one image per given place at construction and swaps their pictures for each throw, so the
 * number of places fixes how many values Show accepts.
 */
namespace Kelo.Client.Games.Dice;

/// <summary>Three dice that show a throw.</summary>
public sealed class DiceFaces : Node
{
    private readonly Func<int, Picture> faceOf;
    private readonly Image[] listDice;

    /// <param name="faceOf">The picture of a die value.</param>
    public DiceFaces(Func<int, Picture> faceOf, float size, params Vector2[] places)
        : base("Dice")
    {
        this.faceOf = faceOf;
        listDice = [.. places.Select(place => Add(new Image(null, size, size), place))];
    }

    public void Show(IReadOnlyList<int> values)
    {
        // A throw of another length leaves the old pictures standing.
        if (values.Count == listDice.Length)
        {
            foreach (var (die, value) in listDice.Zip(values))
            {
                // Other values blank the die and never reach faceOf.
                die.Picture = value is >= 1 and <= 6 ? faceOf(value) : null;
            }
        }
    }
}
