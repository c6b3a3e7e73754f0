/*
 * Plays the store for the purchase manager: each request is logged and then answered by a
 * replaceable script. The scripts mostly get simplified callbacks, while the methods build the
 * purchase or pass on the product id. Because the log entry comes first, a script that throws or
 * stays silent still leaves a trace.
 */
namespace Halvorn.Framework.Tests;

/// <summary>A store in which nothing is owned and everything succeeds at once, unless a test scripts it.</summary>
public sealed class ScriptedStore : IapProviderInterfaceBase
{
    public CallLog Calls { get; } = new();

    public bool ConsumesManually { get; set; }

    public Action<Action, Action<string>> OnInit { get; set; } = (succeed, _) => succeed();

    /// <summary>
    /// The list may be null, so a script can also imitate a store that succeeds without giving an
    /// answer.
    /// </summary>
    public Action<Action<List<IapSkuDetails>?>, Action<string>> OnPrices { get; set; } =
        (answer, _) => answer([new("no_ads_0", "2,99 €")]);

    public Action<Action<List<IapPurchase>?>, Action<string>> OnOwned { get; set; } = (answer, _) => answer([]);

    public Action<Action, Action<string>> OnPurchase { get; set; } = (succeed, _) => succeed();

    public Action<Action, Action<string>> OnConsume { get; set; } = (succeed, _) => succeed();

    /// <summary>
    /// Replaces the OnOwned script, so a later call overrides an earlier one instead of adding to
    /// it. A fresh list is built for each answer.
    /// </summary>
    public void Owns(params string[] storeIds) =>
        OnOwned = (answer, _) => answer([.. storeIds.Select(id => new IapPurchase(id, null))]);

    public override void Init(Action successCallback, Action<string> failureCallback)
    {
        Calls.Add("init");
        OnInit(successCallback, failureCallback);
    }

    public override void GetProductsDetails(
        string[] productIds, Action<List<IapSkuDetails>?> successCallback, Action<string> failureCallback)
    {
        // The ids are joined by spaces into one entry, so their order shows in the log.
        Calls.Add($"prices {string.Join(' ', productIds)}");
        OnPrices(successCallback, failureCallback);
    }

    public override void GetOwnedProducts(Action<List<IapPurchase>?> successCallback, Action<string> failureCallback)
    {
        Calls.Add("owned");
        OnOwned(successCallback, failureCallback);
    }

    public override void Purchase(string productId, Action<IapPurchase> successCallback, Action<string> failureCallback)
    {
        Calls.Add($"purchase {productId}");
        // The purchase is created only when the script succeeds, and always for the product that
        // was asked for.
        OnPurchase(() => successCallback(new IapPurchase(productId, null)), failureCallback);
    }

    public override void Consume(IapPurchase purchase, Action<string> successCallback, Action<string> failureCallback)
    {
        Calls.Add($"consume {purchase.storeProductId}");
        OnConsume(() => successCallback(purchase.storeProductId), failureCallback);
    }

    public override void CleanUp() => Calls.Add("clean up");

    /// <summary>
    /// Read at each call, so a test may switch it at any time.
    /// </summary>
    public override bool RequiresManualConsume() => ConsumesManually;
}
