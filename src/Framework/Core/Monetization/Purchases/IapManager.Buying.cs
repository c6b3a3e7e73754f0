/*
 * Sells one product at a time through the store adapter. Buy turns an order away when the adapter
 * is not ready or another order is open, and otherwise starts Place, which puts it in
 * orderInProgress, calls the provider and waits. The answer callbacks empty that slot, record a
 * success and tell the buyer; a timeout only empties the slot and frees the screen. TryClose
 * compares orders, so a late answer to an old one leaves a newer one in place.
 */
namespace Halvorn.Framework;

// Buying, one product at a time.
public sealed partial class IapManager
{
    public const float BUY_TIMEOUT = 5;
    private const float BUY_TIMEOUT_GRACE = 0.1f;
    private const string PREMIUM = "Premium";

    private Order? orderInProgress;

    /// <summary>
    /// Buys a product; handing it over is up to the success callback. A store that takes long frees the screen after
    /// some seconds, but its answer still counts whenever it comes.
    /// </summary>
    public void Buy(string productId, Action<IapPurchase> successCallback, Action<string> failureCallback)
    {
        Journey.Send("PurchaseStart_001");
        var order = new Order(productId, successCallback, failureCallback);
        ShowWaitOverlay();
        if (!connection.IsReady)
        {
            HideWaitOverlay();
            ShowMessage("Unable to make purchase at the moment. Please try again later.");
            Fail(order, "IAB not initialized yet");
        }
        else if (orderInProgress is not null)
        {
            Fail(order, "Other purchase in progress");
        }
        else
        {
            StartRoutine(Place(order));
        }
    }

    /// <param name="cartType">The screen that asks, as analytics names it.</param>
    public void BuyNoAds(string cartType)
    {
        Analytics.SendIapStart(PREMIUM, PREMIUM, cartType);
        Buy(
            NO_ADS_PRODUCT_ID,
            _ =>
            {
                Analytics.SendIapSuccess(PREMIUM, PREMIUM, cartType, GetDefaultPriceCurrency(), 1);
                // When the store reports this product's id, Record has already put it in the
                // history, and OnNoAdsPurchased does not add it again.
                OnNoAdsPurchased();
            },
            _ => Analytics.SendIapFail(PREMIUM, PREMIUM, cartType));
    }

    private static void LogFailure(Order order, string error) =>
        Log.Error($"Purchase failed for \"{order.ProductId}\": {error}");

    private static void Fail(Order order, string error)
    {
        LogFailure(order, error);
        ShowMessage("message.purchase-fail", "Purchase failed.");
        HideWaitOverlay();
        order.FailureCallback(error);
    }

    private IEnumerator<Wait> Place(Order order)
    {
        if (restoreInProgress)
            Log.Warning($"Attempted to purchase \"{order.ProductId}\" while restoring purchases.");

        orderInProgress = order;
        var exception = ProviderCall.Catch(() => provider.Purchase(
            ConvertProductIdForStore(order.ProductId),
            purchase => OnPurchaseSucceeded(order, purchase),
            error => OnPurchaseFailed(order, error)));
        if (exception is not null)
        {
            Log.Exception(exception, this);
            // The adapter may have answered before it threw. The order is then closed already, and
            // the buyer is not told a second time.
            if (TryClose(order))
                Fail(order, $"Exception in IAP interface: {exception}");
            yield break;
        }

        // Ends early once an answer has closed the order. Without one the screen is freed after
        // 5.1 seconds, grace included.
        yield return Wait.Until(() => orderInProgress != order, BUY_TIMEOUT);
        yield return Wait.RealSeconds(BUY_TIMEOUT_GRACE);
        if (TryClose(order))
        {
            // The failure callback is not called, because the store may still answer, and the
            // buyer could then hear of both a failure and a success.
            LogFailure(order, "Timed out");
            HideWaitOverlay();
        }
    }

    /// <summary>Makes way for the next order. One that was answered or timed out has done so already.</summary>
    private bool TryClose(Order order)
    {
        // Order defines no equality of its own, so two orders for the same product still count as
        // different.
        if (orderInProgress != order)
            return false;

        orderInProgress = null;
        return true;
    }

    private void OnPurchaseSucceeded(Order order, IapPurchase purchase)
    {
        // The result does not matter here: after a timeout it is false, yet the purchase still
        // counts.
        TryClose(order);
        HideWaitOverlay();

        // The player has paid: whatever goes wrong in the books, they get what they bought.
        Log.Guard(() => Record(purchase), this);
        order.SuccessCallback(purchase);
    }

    private void OnPurchaseFailed(Order order, string error)
    {
        TryClose(order);
        Fail(order, error);
    }

    private void Record(IapPurchase purchase)
    {
        Journey.Send("PurchaseSuccess_001");
        string id = ConvertProductIdToStandard(purchase.storeProductId);
        // Entered and saved first, so a product missing from the config or a listener that throws
        // cannot keep the purchase out of the history.
        purchaseHistory.Add(id);
        Save();
        ShowMessage("message.purchase-success", "Purchase successful!");
        if (GetProduct(id) is not { } product)
            return;

        EventManager.Call(new Events.Monetization.Purchased(id));
        // KeepUpPurchases works through this queue when the adapter needs purchases consumed by
        // hand.
        if (product.type == IapProduct.Type.CONSUMABLE)
            purchasesToConsume.Add(purchase);
        else
            Log.Info($"Not consuming {id}");
    }

    private sealed class Order(string productId, Action<IapPurchase> successCallback, Action<string> failureCallback)
    {
        public string ProductId => productId;
        public Action<IapPurchase> SuccessCallback => successCallback;
        public Action<string> FailureCallback => failureCallback;
    }
}
