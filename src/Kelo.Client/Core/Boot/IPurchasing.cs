namespace Kelo.Client.Core;

/// <summary>What the boot needs of the shop.</summary>
public interface IPurchasing
{
    /// <summary>Sets the store up with its consumable products and takes up the purchases that were left unconfirmed.</summary>
    void OnBoot(IReadOnlyList<string> productIds);
}
