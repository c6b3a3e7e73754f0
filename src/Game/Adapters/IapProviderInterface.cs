/*
 * Answers start-up and both queries through the success callback before returning, whereas a
 * purchase runs as a routine and reports later. The failure callbacks are never used.
 */
namespace Steplings;

/// <summary>Takes the place of a store: it knows no prices and no past, and every purchase succeeds for free.</summary>
public sealed class IapProviderInterface : IapProviderInterfaceBase
{
    private const float PURCHASE_DURATION = 1;

    public override void Init(Action successCallback, Action<string> failureCallback) => successCallback();

    public override void GetProductsDetails(
        string[] productIds, Action<List<IapSkuDetails>?> successCallback, Action<string> failureCallback) =>
        successCallback(null);

    /// <summary>
    /// Passes null, not an empty list, so the callback has to accept null.
    /// </summary>
    public override void GetOwnedProducts(Action<List<IapPurchase>?> successCallback, Action<string> failureCallback) =>
        successCallback(null);

    public override void Purchase(
        string productId, Action<IapPurchase> successCallback, Action<string> failureCallback) =>
        StartRoutine(SimulatePurchase(productId, successCallback));

    public IEnumerator<Wait> SimulatePurchase(string productId, Action<IapPurchase> successCallback)
    {
        // Waits in real time, not game time, so the buyer's callback comes about a second after
        // the request.
        yield return Wait.RealSeconds(PURCHASE_DURATION);
        successCallback(new IapPurchase(productId, null));
    }
}
