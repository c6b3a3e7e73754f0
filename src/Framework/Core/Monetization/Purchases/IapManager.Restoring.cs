namespace Halvorn.Framework;

// Catching up with what the store says the player owns, and consuming what is used up.
public sealed partial class IapManager
{
    public const float RESTORE_TIMEOUT = 10;
    public const float CONSUME_TIMEOUT = 20;

    private readonly List<IapPurchase> purchasesToConsume = [];
    private bool restoreInProgress;

    /// <summary>Asks the store what the player owns, unless that is already under way.</summary>
    /// <param name="silent">Show nothing, and keep asking for as long as the store fails.</param>
    public void RestorePurchases(bool silent)
    {
        if (!connection.IsReady && !silent)
            ShowRestoreFailed();
        else
            StartRoutine(Restore(silent));
    }

    /// <summary>For an adapter that learns of an owned product on its own.</summary>
    public void RestorePurchase(string storeProductId)
    {
        if (!IsPurchased(ConvertProductIdToStandard(storeProductId)))
            TryRestore(new IapPurchase(storeProductId, null), [], isReportedAlone: true);
    }

    private static void ShowRestoreFailed() => ShowMessage(
        "message.restore-purchases-fail", "Unable to restore purchases at the moment. Please try again later.");

    private IEnumerator<Wait> KeepUpPurchases()
    {
        yield return Wait.For(Restore(silent: true));
        while (provider.RequiresManualConsume())
        {
            if (purchasesToConsume is [var oldest, ..])
                yield return Wait.For(Consume(oldest));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Restore(bool silent)
    {
        if (restoreInProgress)
            yield break;

        restoreInProgress = true;
        if (!silent)
            ShowWaitOverlay();
        purchasesToConsume.Clear();

        var query = new StoreQuery<IapPurchase>(
            (success, failure) => provider.GetOwnedProducts(success, failure),
            RESTORE_TIMEOUT,
            "Failed to get owned products",
            "Exception while trying to get owned products");
        yield return Wait.For(silent ? query.AskUntilSuccessful() : query.AskOnce());

        var owned = query.Answer ?? [];
        List<string> unmatched = [.. purchaseHistory];
        bool hasRestored = false;
        foreach (var purchase in owned)
            hasRestored |= TryRestore(purchase, unmatched, isReportedAlone: false);
        restoreInProgress = false;
        if (silent)
            yield break;

        if (owned.Count == 0)
            ShowRestoreFailed();
        HideWaitOverlay();
        if (hasRestored)
            ShowMessage("message.restore-purchases-success", "Purchases restored successfully!");
    }

    /// <param name="unmatched">The entries of the history that no report has been matched to yet.</param>
    /// <param name="isReportedAlone">
    /// Whether an adapter reported the purchase on its own, rather than in the answer to a restore. Such a purchase is
    /// kept even when this build does not sell the product, and saved at once; what a whole restore adds reaches the
    /// file with the next save.
    /// </param>
    /// <returns>Whether the purchase was news.</returns>
    private bool TryRestore(IapPurchase purchase, List<string> unmatched, bool isReportedAlone)
    {
        string id = ConvertProductIdToStandard(purchase.storeProductId);
        var product = GetProduct(id);
        if (product is null)
        {
            Log.Error($"User owns product with ID \"{id}\" that doesn't exist in current config.");
            if (!isReportedAlone)
                return false;
        }
        else if (product.type == IapProduct.Type.CONSUMABLE)
        {
            purchasesToConsume.Add(purchase);
        }

        bool wasKnown = unmatched.Remove(id);
        if (product is { id: NO_ADS_PRODUCT_ID, type: IapProduct.Type.NON_CONSUMABLE } && !noAdsPurchased)
        {
            OnNoAdsPurchased();
            return true;
        }

        if (wasKnown)
            return false;

        purchaseHistory.Add(id);
        if (isReportedAlone)
            Save();
        EventManager.Call(new Events.Monetization.PurchaseRestored(id));
        return true;
    }

    /// <summary>One attempt. A purchase leaves the queue only when the store has consumed it.</summary>
    private IEnumerator<Wait> Consume(IapPurchase purchase)
    {
        bool answered = false;
        ProviderCall.Catch(() => provider.Consume(purchase, OnConsumed, OnFailed));
        yield return Wait.Until(() => answered, CONSUME_TIMEOUT);

        void OnConsumed(string storeProductId)
        {
            answered = true;
            if (purchasesToConsume.FindIndex(queued => queued.storeProductId == storeProductId) is >= 0 and var index)
                purchasesToConsume.RemoveAt(index);
        }

        void OnFailed(string error)
        {
            answered = true;
            string id = ConvertProductIdToStandard(purchase.storeProductId);
            Log.Error($"Consume purchase failed for \"{id}\": {error}");
        }
    }
}
