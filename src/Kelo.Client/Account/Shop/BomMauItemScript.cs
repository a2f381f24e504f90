/*
 * Builds the clickable tile of a shop package by laying the treasure picture, chip count,
 * promotion and price over one card picture that the tiles share. The click action comes from the
 * caller, so nothing here knows how a payment runs.
 */
using System.Globalization;

namespace Kelo.Client.Account;

/// <summary>The tile of one package.</summary>
public static class BomMauItemScript
{
    public const float Width = 306;
    public const float Height = 280;

    private static readonly Brush Face = Brush.Vertical("#55307f", "#24143f");

    private static readonly Picture Card = new(Width, Height, canvas =>
    {
        canvas.Box(1, 1, Width - 2, Height - 2, 18, Face, Theme.Gold, 2);
        // The rays are drawn after the box, within an area set slightly further in, with radius 17
        // against the box's 18.
        using var inside = canvas.Within(2, 2, Width - 4, Height - 4, 17);
        canvas.Sunburst(Width / 2, 140, 170, 16, "#ffd86644");
    });

    /// <param name="index">Later packages show more riches.</param>
    /// <param name="isStore">The store charges dollars, whatever the package's own currency.</param>
    public static Button Create(BomMauItemEntity item, int index, bool isStore, Action onClick)
    {
        var tile = new Button("Package", Card, onClick);
        tile.Add(new Image(Treasure.Pile(index), 190, 128) { KeepsAspect = true }, 0, -7);
        tile.Add(new Label(TextUtils.FormatChips(item.chip), Theme.Title.Sized(34) with { Shadow = "#000000aa" }, Width - 30), 0, 110);
        tile.Add(new Label(Promotion(item), Theme.Strong.In(Theme.Muted), Width - 30) { IsRich = true }, 0, 77);
        tile.Add(new Image(Surfaces.ButtonFace(220, 48, Theme.Green)), 0, -100).Add(new Label(Price(item, isStore), Theme.Heading, 200));
        return tile;
    }

    private static string Promotion(BomMauItemEntity item) =>
        item.plus > 0 ? string.Format(CultureInfo.InvariantCulture, TextDefined.TEXT_LABEL_PROMOTE_CHIP, TextUtils.FormatChips(item.oldChip), item.plus) : "";

    /// <summary>
    /// The "is var" part always matches and merely names the upper-case currency; the bracket
    /// decides. "usd" shows the dollar price, "eur" shows the amount and EUR unless the store is
    /// charging, and an empty currency leaves a space that TrimEnd removes.
    /// </summary>
    private static string Price(BomMauItemEntity item, bool isStore) => item.currency.ToUpperInvariant() is var currency && (isStore || currency == "USD")
        ? $"{TextUtils.FormatPrice(item.usd)} USD"
        : $"{TextUtils.FormatChips(item.amount)} {currency}".TrimEnd();
}
