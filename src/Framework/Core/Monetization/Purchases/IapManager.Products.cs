/*
 * Looks up what the config sells and keeps the prices that the store quotes. UpdatePrices asks
 * with ids in the store's form, and StorePrices files the answer under the standard ids, where
 * GetPrice finds it; until then a placeholder is shown. The default price comes from the config
 * instead and does not depend on the store. Without a config the product list is empty, so lookups
 * give null.
 */
using System.Globalization;

namespace Halvorn.Framework;

// What is on sale, and at what price.
public sealed partial class IapManager
{
    public const float PRICE_UPDATE_TIMEOUT = 10;

    private readonly Dictionary<string, string> prices = [];

    public IapConfig? GetConfig()
    {
        HDebug.Assert(config is not null, "IAP config has not been set");
        return config;
    }

    public IapProduct[] GetProducts() => GetConfig()?.Products ?? [];

    public bool IsNoAdsAvailable() => GetNoAdsProduct() is not null;

    public IapProduct? GetNoAdsProduct() => GetProduct(NO_ADS_PRODUCT_ID);

    /// <param name="index">Counted from 0, which is the product "gems-1".</param>
    public IapProduct? GetGemsProduct(int index) => GetProduct($"gems-{index + 1}");

    /// <inheritdoc cref="IapConfig.AdGems"/>
    public int GetAdGems() => GetConfig()?.AdGems ?? 0;

    /// <summary>The store's price as it is displayed, or a placeholder while the store has not sent one.</summary>
    public string GetPrice(string productId) => prices.GetValueOrDefault(productId)
        ?? GetConfig()?.PriceNotLoadedPlaceholder ?? IapConfig.DEFAULT_PRICE_PLACEHOLDER;

    /// <summary>The configured price in <see cref="GetDefaultPriceCurrency"/>; 1 when it cannot be had.</summary>
    public decimal GetDefaultPriceDecimal(string productId)
    {
        if (GetProduct(productId) is not { } product)
        {
            Log.Error($"Product with ID {productId} not found");
            return 1;
        }

        decimal price = 1;
        // The first character is cut off as the currency sign, so "$4.99" gives 4.99, but a bare
        // "4.99" would give 0.99. An empty or unreadable price throws, is logged and leaves the 1.
        ProviderCall.Logged(
            $"Error getting default price for \"{productId}\" with price \"{product.price}\"",
            () => price = decimal.Parse(product.price[1..], CultureInfo.InvariantCulture));
        return price;
    }

    public string GetDefaultPriceCurrency() => "USD";

    private IapProduct? GetProduct(string id) => GetProducts().FirstOrDefault(product => product.id == id);

    private IEnumerator<Wait> UpdatePrices()
    {
        // An id changes form on the way out and back, "gems-1" to "gems_1" and back again. One
        // configured with an underscore would return with a hyphen, and its price would not be
        // found.
        string[] storeIds = [.. GetProducts().Select(product => ConvertProductIdForStore(product.id))];
        var query = new StoreQuery<IapSkuDetails>(
            (success, failure) => provider.GetProductsDetails(storeIds, success, failure),
            PRICE_UPDATE_TIMEOUT,
            "Update prices failed",
            "Exception while getting SKU details");
        yield return Wait.For(query.AskUntilSuccessful());

        if (query.Answer is null)
            Log.Error("SKU details list is null");
        else if (query.Answer.Count == 0)
            Log.Error("SKU details list received from store contains 0 elements.");
        else
            StorePrices(query.Answer);
    }

    private void StorePrices(List<IapSkuDetails> details)
    {
        // A product that the answer leaves out gets no entry here.
        foreach (var (productId, price) in details)
            prices[ConvertProductIdToStandard(productId)] = price;
        // Sent after the loop, so listeners find the whole answer in place.
        EventManager.Call<Events.Monetization.PricesLoaded>();
    }
}
