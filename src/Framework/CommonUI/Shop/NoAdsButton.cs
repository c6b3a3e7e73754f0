namespace Halvorn.Framework;

/// <summary>
/// Takes a button that removes adverts away for good, once they are removed or that cannot be bought.
/// </summary>
public sealed class NoAdsButton : Component
{
    public static bool IsForSale => App.AreIapsEnabled() && IapManager.instance.IsNoAdsAvailable();

    protected override void Frame()
    {
        if (IapManager.instance.IsNoAdsPurchased() || !IsForSale)
            Object.SetActive(false);
    }
}
