/*
 * Decides what is offered around the current page and pays for watched adverts. UpdateButtons is
 * the way in: a page that can't be bought counts as a chest page and gets the key row, while the
 * others get the advert and buy buttons. It shares buyInProgress with the buying code, which
 * freezes the offers during a purchase and calls UpdateButtons when it is over.
 */
namespace Halvorn.Framework;

// What lies round the pages: the two offers, the key row of the chest pages, and the arrows.
public sealed partial class SkinsMenuPagesManager
{
    private const int AD_GEMS_WITHOUT_PURCHASES = 100;
    private const int AD_GEM_PARTICLES = 50;

    private SceneObject buyButton => panel.Child("Buttons/BuyButton");

    private SceneObject adButton => panel.Child("Buttons/AdButton");

    private SceneObject chestGroup => panel.Child("ChestGroup");

    private IconRow keys => chestGroup.Get<IconRow>("Keys");

    public static int GetAdGems() =>
        App.AreIapsEnabled() ? IapManager.instance.GetAdGems() : AD_GEMS_WITHOUT_PURCHASES;

    public void OnAdButtonPressed()
    {
        if (!buyInProgress)
            AdManager.instance.ShowRewardedAd("skins-menu-extra-gems", PayAdGems);
    }

    private void PayAdGems()
    {
        GemReward.Pay(GetAdGems(), Analytics.GemSource.AD);
        GemReward.FlyFrom(adButton, AD_GEM_PARTICLES);
        // Comes after the payment, because the new gems may make the page's price affordable.
        UpdateButtons(GetPageIndex());
        UpdateTabs(justOpened: false);
    }

    public void UpdateButtons(int pageIndex)
    {
        bool isChestPage = !IsPageBuyable(currentSkinType, pageIndex);
        // During a purchase the buy button must stay dead to the pointer, and ShowPrice would set
        // BlocksPointer to true again. UpdateBuyInProgress(false) catches up on the skipped
        // refresh.
        if (!buyInProgress)
            UpdateOffers(pageIndex, isChestPage);
        UpdateChestGroup(isChestPage);
        // Pages count from 0. Of three pages, page 0 has just the next arrow, page 1 both and page
        // 2 just the previous one; a single page has neither.
        panel.Child("PageNavigationButtons/PreviousButton").SetActive(pageIndex > 0);
        panel.Child("PageNavigationButtons/NextButton").SetActive(pageIndex < GetPageCount() - 1);
    }

    private void UpdateOffers(int pageIndex, bool isChestPage)
    {
        adButton.SetActive(!isChestPage && AdManager.instance.AreAdsEnabled());
        adButton.Get<Label>("Text").Text = $"+{GetAdGems()}";

        // The offer goes once the page has no locked skin left, and no price is then looked up.
        buyButton.SetActive(!isChestPage && GetLockedSkinCount(pageIndex) > 0);
        if (buyButton.IsActiveSelf)
            ShowPrice(skins.GetSkinPrice(currentSkinType, pageIndex));
    }

    private void ShowPrice(int price)
    {
        bool isAffordable = CanAfford(price);
        buyButton.Get<Label>("Price").Text = $"{price}";
        buyButton.Get<Button>().IsInteractable = isAffordable;
        buyButton.Get<CanvasGroup>().BlocksPointer = true;
        foreach (var image in buyButton.FindAllBelow<Image>())
            image.IsGreyScale = !isAffordable;
        buyButton.Get<AnimatedUiElement>()
            .SetImportance(isAffordable ? AnimatedUiElement.Importance.SUPER : AnimatedUiElement.Importance.NORMAL);
    }

    private void UpdateChestGroup(bool isShown)
    {
        // Read before SetActive changes it, so that the row animates when it comes into view and
        // not at each later update.
        bool wasShown = chestGroup.IsActiveSelf;
        chestGroup.SetActive(isShown);
        if (!isShown)
            return;

        keys.Show(MessageManager.AskInt(Queries.KEY_COUNT));
        if (!wasShown)
            WakeUpChestGroup();
    }

    public void WakeUpChestGroup()
    {
        Ui.PlayAppearAnimation(chestGroup.Child("Text"));
        keys.WakeUp();
    }
}
