namespace Kelo.Client.Account;

/// <summary>The platform's purchase module. A paid purchase stays pending, across runs too, until it is confirmed.</summary>
public interface IAppStore
{
    /// <summary>On success the listener is then told of every pending purchase.</summary>
    void Initialize(IReadOnlyList<string> consumables, IStoreListener listener);

    bool IsAvailable(string productId);

    void InitiatePurchase(string productId, string developerPayload);

    /// <summary>Tells the listener of every pending purchase again.</summary>
    void ReportPending();

    void ConfirmPendingPurchase(StorePurchase purchase);
}
