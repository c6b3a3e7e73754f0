namespace Halvorn.Framework;

/// <summary>What a store reports of one purchase.</summary>
/// <param name="data">The adapter's own, handed back to it when the purchase is consumed.</param>
public sealed record IapPurchase(string storeProductId, object? data)
{
    public string storeProductId = storeProductId;
    public object? data = data;
}
