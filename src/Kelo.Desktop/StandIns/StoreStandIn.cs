/*
 * Acts out an app store's purchase cycle with files. InitiatePurchase asks the player, Pay writes
 * the receipt and then hands it to the listener, and ConfirmPendingPurchase deletes the file. What
 * is left unconfirmed is handed over again by ReportPending, so a listener may meet the same
 * transaction more than once. Initialize must come first, since it supplies the products and the
 * listener.
 */
using System.Text;
using System.Text.Json.Nodes;
using Kelo.Client.Account;
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using Kelo.Engine.Widgets;

namespace Kelo.Desktop.StandIns;

/// <summary>An app store that charges nothing and exists only for a practice server. Each unconfirmed purchase is a file.</summary>
internal sealed class StoreStandIn(DataFolder data) : IAppStore
{
    private const string Folder = "purchases";

    private IReadOnlyList<string> products = [];
    private IStoreListener? listener;

    public void Initialize(IReadOnlyList<string> consumables, IStoreListener listener)
    {
        if (!ClientSettings.Current.IsPractice)
        {
            listener.OnInitializeFailed("PurchasingUnavailable");
            return;
        }

        (products, this.listener) = (consumables, listener);
        // Products and listener are already stored, so a listener that calls back from here finds
        // them. Pending purchases follow only after it has heard that the store is ready.
        listener.OnInitialized();
        ReportPending();
    }

    public bool IsAvailable(string productId) => products.Contains(productId);

    public void InitiatePurchase(string productId, string developerPayload)
    {
        // The entry supplies the chips for the title, and its place in the list picks the picture.
        // First throws when nothing matches, so the product must be in the first channel's list.
        var (index, package) = LobbyManager.Instance.BomMauChanelInfos[0].BomMauItems.Index().First(entry => entry.Item.itemidAndroid == productId);
        PracticeSheet.Show(
            LanguageHelper.Format("practice_purchase_title", "{0} chips", TextUtils.FormatChips(package.chip)),
            LanguageHelper.GetText("practice_purchase", "This is a practice purchase. No money is charged."),
            isConfirmed => Pay(isConfirmed ? NewPurchase(productId, developerPayload) : null),
            new Image(Treasure.Pile(index)));
    }

    public void ReportPending()
    {
        string folder = data.PathOf(Folder)!;
        // No folder means nothing is pending. GetFiles returns a finished array, so the listener
        // may confirm a purchase, and so delete its file, during the loop.
        foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            if (DataFolder.TryRead(path) is { } receipt)
            {
                // The file name is the transaction id, just as PathOf builds it, so a later
                // confirmation finds the same file.
                listener?.ProcessPurchase(new StorePurchase(Path.GetFileNameWithoutExtension(path), Encoding.UTF8.GetString(receipt)));
            }
        }
    }

    public void ConfirmPendingPurchase(StorePurchase purchase) => File.Delete(PathOf(purchase));

    private static StorePurchase NewPurchase(string productId, string developerPayload)
    {
        var purchaseData = new JsonObject { ["productId"] = productId, ["purchaseToken"] = $"{Guid.NewGuid()}", ["developerPayload"] = developerPayload };
        // JSON is nested as text: the receipt holds Payload as a string, and that holds json as a
        // string again. A reader has to parse three times to reach the product id.
        var payload = new JsonObject { ["json"] = purchaseData.ToJsonString(), ["signature"] = "" };
        return new StorePurchase($"{Guid.NewGuid()}", new JsonObject { ["Payload"] = payload.ToJsonString() }.ToJsonString());
    }

    /// <summary>A purchase counts as paid only once it is on disk.</summary>
    private void Pay(StorePurchase? purchase)
    {
        if (purchase is not null && DataFolder.TryWrite(PathOf(purchase), Encoding.UTF8.GetBytes(purchase.Receipt)))
        {
            listener?.ProcessPurchase(purchase);
        }
        else
        {
            // A cancelled purchase, passed as null, and a receipt that could not be written end
            // alike.
            listener?.OnPurchaseFailed();
        }
    }

    private string PathOf(StorePurchase purchase) => Path.Combine(data.Root, Folder, $"{purchase.TransactionId}.json");
}
