namespace Halvorn.Framework;

/// <summary>The large popup that sells the removal of adverts.</summary>
public sealed class NoAdsOffer : UiElement
{
    public override void OnShow()
    {
        Object.Get<Label>("Box/BuyButton/Text").Text = IapManager.instance.GetPrice(IapManager.NO_ADS_PRODUCT_ID);
        Journey.Send("NoAdsOffer");
    }

    /// <summary>Closes at once: the purchase service tells the player how it went.</summary>
    public void OnBuyClicked()
    {
        IapManager.instance.BuyNoAds("LargeOffer");
        OnCloseClicked();
    }

    public void OnCloseClicked() => UiManagerBase.main?.Hide<NoAdsOffer>();
}
