namespace Kelo.Client.Core;

/// <summary>A package of chips for sale.</summary>
/// <param name="amount">The price in <paramref name="currency"/>.</param>
/// <param name="oldChip">The chips before the promotion.</param>
/// <param name="plus">The promotion, in percent.</param>
public sealed record BomMauItemEntity(string itemidAndroid, double amount, double chip, double oldChip, long plus, double usd, string currency)
{
    public static BomMauItemEntity Create(ParamObject obj) => new(
        obj.GetString("itemidAndroid") ?? "",
        obj.GetDouble("amount"),
        obj.GetLong("chip"),
        obj.GetLong("oldchip"),
        obj.GetLong("plus"),
        obj.GetDouble("usd"),
        obj.GetString("currency") ?? "");
}
