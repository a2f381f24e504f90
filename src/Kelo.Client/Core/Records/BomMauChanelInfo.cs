namespace Kelo.Client.Core;

/// <summary>A way to pay, with its packages. Channel 0 is the app store; the others are web pages.</summary>
public sealed record BomMauChanelInfo(int ChanelId, string ChanelName, string DisplayName)
{
    private readonly List<BomMauItemEntity> items = [];

    public IReadOnlyList<BomMauItemEntity> BomMauItems => items;

    /// <summary>The whole part of its price identifies a package, and the first of a price wins.</summary>
    public void AddBomMauItem(BomMauItemEntity item)
    {
        if (!items.Exists(other => (long)other.amount == (long)item.amount))
        {
            items.Add(item);
        }
    }
}
