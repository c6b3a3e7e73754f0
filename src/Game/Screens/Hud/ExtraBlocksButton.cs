namespace Steplings;

/// <summary>Offers a head start of a few blocks for a rewarded advert, once a level.</summary>
public sealed class ExtraBlocksButton : UiElement
{
    public const int BLOCK_COUNT = 10;

    private bool clicked;

    public void OnClick()
    {
        if (clicked)
            return;

        // Two presses may both have been waiting for their adverts, and the level may have been left.
        var thisLevel = AdManager.instance.WhileThisLevelLasts();
        AdManager.instance.ShowRewardedAd("extra-blocks", Grant, isWanted: () => thisLevel() && !clicked);
    }

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, OnInit);

    private void OnInit()
    {
        clicked = false;

        // The screen manager has just decided whether this level has the offer.
        if (Object.IsActiveSelf)
            Ui.Show(Object.Get<CanvasGroup>());
    }

    private void Grant()
    {
        clicked = true;
        LevelGenerator.instance.Player.AddExtraBlocks(BLOCK_COUNT, false);
        Ui.Hide(Object.Get<CanvasGroup>());
    }
}
