/*
 * Receives the app store's answers about initialization and purchases, including purchases left
 * pending.
 */
namespace Kelo.Client.Account;

public interface IStoreListener
{
    void OnInitializeFailed(string error);

    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed();

    void OnInitialized();
}
