namespace Halvorn.Framework;

/// <param name="productId">In the store's form.</param>
/// <param name="price">As the store displays it, with its currency.</param>
public sealed record IapSkuDetails(string productId, string price)
{
    public string productId = productId;
    public string price = price;
}
