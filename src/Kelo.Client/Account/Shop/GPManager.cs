/*
 * Runs in-app purchases between the app store and the server that checks receipts. The store is
 * initialized with this object as its listener, and its reports come back through the listener
 * methods. A paid purchase goes to ProcessPurchase, which starts RequestServer; that posts the
 * receipt, and a purchase whose call fails stays pending until the store reports it again.
 * IsPurchaseInProgress on LobbyManager is shared state: PurchaseItem sets it, and a delivered or
 * failed purchase clears it.
 */
using System.Text.Json.Nodes;

namespace Kelo.Client.Account;

/// <summary>Sells packages through the app store. A purchase is confirmed to the store only once the server has accepted its receipt.</summary>
public sealed class GPManager(IAppStore store) : Component, IPurchasing, IStoreListener
{
    /// <summary>
    /// Ids of transactions whose receipt is at the server now. Add returns false for one already
    /// here, so a purchase reported twice meanwhile is posted once.
    /// </summary>
    private readonly HashSet<string> validating = [];
    private bool isInitialized;

    public static GPManager Instance => Registry.Current.GetOrCreate(static () =>
        Game.Current.Persistent.Add(new Node(nameof(GPManager))).Attach(new GPManager(Registry.Current.Require<IAppStore>())));

    /// <summary>The open shop, if any.</summary>
    public BomMauSceneScript? bommauSceneScript { private get; set; }

    public bool IsInitialized() => isInitialized;

    public void OnBoot(IReadOnlyList<string> productIds)
    {
        // On a later boot the store is already set up and InitializePurchasing returns at once, so
        // pending purchases are asked for here instead.
        if (isInitialized)
        {
            store.ReportPending();
        }

        InitializePurchasing(productIds);
    }

    public void InitializePurchasing(IReadOnlyList<string> consumableItems)
    {
        if (isInitialized)
        {
            return;
        }

        foreach (string id in consumableItems)
        {
            Log.Info($"InitializePurchasing item: {id}");
        }

        store.Initialize(consumableItems, this);
    }

    public void PurchaseItem(string productID, string tranId)
    {
        if (!LobbyManager.Instance.IsPurchaseInProgress && isInitialized && store.IsAvailable(productID))
        {
            LobbyManager.Instance.IsPurchaseInProgress = true;
            store.InitiatePurchase(productID, new JsonObject { ["tranId"] = tranId }.ToJsonString());
        }
    }

    public void OnInitializeFailed(string error)
    {
        Log.Info($"OnInitializeFailed InitializationFailureReason:{error}");
        HideShopLoading();
    }

    public void ProcessPurchase(StorePurchase purchase)
    {
        LobbyManager.Instance.IsPurchaseInProgress = false;
        if (validating.Add(purchase.TransactionId))
        {
            Run(RequestServer(purchase));
        }
    }

    public void OnPurchaseFailed() => LobbyManager.Instance.IsPurchaseInProgress = false;

    public void OnInitialized()
    {
        Log.Info("OnInitialized: PASS");
        isInitialized = true;
        HideShopLoading();
    }

    private void HideShopLoading()
    {
        if (bommauSceneScript is not null)
        {
            LoadingController.Instance.ShowLoading(false);
        }
    }

    private IEnumerable<Wait> RequestServer(StorePurchase purchase)
    {
        string url = $"{LogServerManager.Instance.gameConfig.GetIAPValidateUrl()}?reciept={Uri.EscapeDataString(purchase.PurchaseToken)}";
        var call = HttpCall.Post(url, purchase.Receipt, "application/json");
        yield return call.Done;
        // Removed whatever the answer, so that a purchase left pending by a failed call can be
        // validated when it is next reported.
        validating.Remove(purchase.TransactionId);
        HideShopLoading();
        if (call.Succeeded)
        {
            store.ConfirmPendingPurchase(purchase);
        }
        else if (bommauSceneScript is not null)
        {
            BomMauSceneScript.ShowErrorConnectionPopup();
        }
    }
}
