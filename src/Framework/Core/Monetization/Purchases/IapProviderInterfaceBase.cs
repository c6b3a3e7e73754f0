namespace Halvorn.Framework;

/// <summary>
/// The game's adapter to a store. It answers each request with exactly one of its callbacks, at once or later, on the
/// game thread. Product ids are in the store's form, and a failure callback takes the text of the error.
/// </summary>
public abstract class IapProviderInterfaceBase : Component
{
    public static IapProviderInterfaceBase instance => Singleton.Get<IapProviderInterfaceBase>();

    public abstract void Init(Action successCallback, Action<string> failureCallback);

    public abstract void GetProductsDetails(
        string[] productIds, Action<List<IapSkuDetails>?> successCallback, Action<string> failureCallback);

    /// <summary>Lists what the player owns, including consumables that were not consumed yet.</summary>
    public abstract void GetOwnedProducts(Action<List<IapPurchase>?> successCallback, Action<string> failureCallback);

    public abstract void Purchase(
        string productId, Action<IapPurchase> successCallback, Action<string> failureCallback);

    /// <param name="successCallback">Takes the id of the product consumed.</param>
    public virtual void Consume(IapPurchase purchase, Action<string> successCallback, Action<string> failureCallback)
    {
    }

    /// <summary>Lets go of the store when the application quits.</summary>
    public virtual void CleanUp() { }

    /// <summary>Whether the store leaves it to the framework to <see cref="Consume"/> consumables.</summary>
    public virtual bool RequiresManualConsume() => false;

    protected override void Created() => Singleton.SetInstance(this);
}
