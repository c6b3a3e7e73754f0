namespace Halvorn.Framework;

// What lies round the pages: the two offers, the key row of the chest pages, and the arrows.
public sealed partial class SkinsMenuPagesManager
{
    private const int AD_GEMS_WITHOUT_PURCHASES = 100;
    private const int AD_GEM_PARTICLES = 50;
    private const int KEY_ICONS = 3;
    private const float KEY_APPEAR_INTERVAL = 0.1f;

    private SceneObject buyButton => Panel.Child("Buttons/BuyButton");

    private SceneObject adButton => Panel.Child("Buttons/AdButton");

    private SceneObject ChestGroup => Panel.Child("ChestGroup");

    private IEnumerable<SceneObject> KeyIcons => ChestGroup.Child("Keys").Children.Take(KEY_ICONS);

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
        UpdateButtons(GetPageIndex());
        UpdateTabs(justOpened: false);
    }

    private void UpdateButtons(int pageIndex)
    {
        bool isChestPage = !IsPageBuyable(pageIndex);
        if (!buyInProgress)
            UpdateOffers(pageIndex, isChestPage);
        UpdateChestGroup(isChestPage);
        Panel.Child("PageNavigationButtons/PreviousButton").SetActive(pageIndex > 0);
        Panel.Child("PageNavigationButtons/NextButton").SetActive(pageIndex < GetPageCount() - 1);
    }

    private void UpdateOffers(int pageIndex, bool isChestPage)
    {
        adButton.SetActive(!isChestPage && AdManager.instance.AreAdsEnabled());
        adButton.Get<Label>("Text").Text = $"+{GetAdGems()}";

        buyButton.SetActive(!isChestPage && LockedCells(pageIndex).Count > 0);
        if (buyButton.IsActiveSelf)
            ShowPrice(Skins.GetSkinPrice(currentSkinType, pageIndex));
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
        bool wasShown = ChestGroup.IsActiveSelf;
        ChestGroup.SetActive(isShown);
        if (!isShown)
            return;

        int keyCount = MessageManager.AskInt("KeyCount");
        foreach (var (index, key) in KeyIcons.Index())
        {
            key.Child("Active").SetActive(index < keyCount);
            key.Child("Inactive").SetActive(index >= keyCount);
        }

        if (!wasShown)
            StartRoutine(WakeUpChestGroup());
    }

    private IEnumerator<Wait> WakeUpChestGroup()
    {
        Ui.PlayAppearAnimation(ChestGroup.Child("Text"));
        foreach (var key in KeyIcons)
            key.Get<AnimatedUiElement>().SetInvisible();

        yield return Wait.RealSeconds(KEY_APPEAR_INTERVAL);
        yield return Wait.For(AppearInTurn(KeyIcons, KEY_APPEAR_INTERVAL));
    }
}
