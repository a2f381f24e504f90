namespace Kelo.Client.Account;

/// <summary>A paid purchase. Its receipt is worth chips: never log it.</summary>
public sealed record StorePurchase(string TransactionId, string Receipt)
{
    /// <summary>From the purchase data, which the receipt wraps in two layers of JSON text.</summary>
    public string PurchaseToken => Json.Parse(Json.Parse(Json.Parse(Receipt).GetString("Payload")).GetString("json")).GetString("purchaseToken");
}
