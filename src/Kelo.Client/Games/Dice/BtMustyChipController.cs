/*
 * Lays a button over a halo and lets Show restyle both for a chip value or for all-in. The click
 * action is fixed at construction and changes nothing here by itself, so the owner must call Show
 * again to mark a new choice.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>One chip button. The chosen one is larger and glows.</summary>
public sealed class BtMustyChipController : Node
{
    private const float Diameter = 52;

    private static readonly Vector2 vectorScaleSelect = new(1.45f);

    /// <summary>
    /// Static, so that all these buttons share one picture. The disc has radius 28.5 around (26,
    /// 27) and so reaches 55.5, past the picture's 52; Bleed leaves room for that and the glow.
    /// </summary>
    private static readonly Picture Halo = new(Diameter, Diameter, canvas =>
    {
        canvas.Glow(-2, -1, Diameter + 4, Diameter + 4, Diameter, Theme.Amber, 4);
        canvas.Disc(Diameter / 2, (Diameter / 2) + 1, (Diameter / 2) + 2.5f, Theme.Cream);
    })
    { Bleed = 14 };

    private readonly Image halo;
    private readonly Button button;

    public BtMustyChipController(Action onClick)
    {
        halo = Add(new Image(Halo));
        button = Add(new Button("", new Vector2(Diameter), onClick));
    }

    /// <param name="moneyMusty">Null for all-in.</param>
    public void Show(long? moneyMusty, bool isSelect)
    {
        (button.Name, button.Face) = moneyMusty is { } value ? ($"Chip {value}", ChipArt.Of(value)) : ("All in", ChipController.AllInFace);
        halo.Active = isSelect;
        // Scaling the whole node enlarges button and halo together, from 52 to 75.4 across.
        Scale = isSelect ? vectorScaleSelect : Vector2.One;
    }
}
