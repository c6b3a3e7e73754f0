/*
 * Creates one button per configured entry and moves the whole bar in and out of view. Child i of
 * the bar belongs to entries[i], and the lock and notification passes rely on that match, so
 * CreateButtonsBar must run before them. ShowButtonsOnStart then waits out the delay and lets
 * AnimateButtonsBar place or slide the bar. The resting height is worked out once and is the base
 * for each later move.
 */
namespace Halvorn.Framework;

// The row of buttons at the bottom: built from the configuration, locked by level, sliding in and out.
public sealed partial class StartMenu
{
    /// <summary>How far the bar goes down to hide, beyond its own height.</summary>
    public const float BAR_HIDE_OFFSET = 60;

    private const float BAR_Y_WITHOUT_BANNER = 15;
    private const float BAR_SLIDE_DURATION = 0.2f;

    private float? buttonsBarInitialY;
    private bool buttonsBarCreated;

    private static BottomButtonList entries => CommonUi.Config.startMenuBottomButtons;

    private SceneObject buttonsBar => Object.Child("ButtonsBar");

    public bool CanShowBottomButtons() => hasReachedMinLevel && entries.Count > 0;

    /// <summary>
    /// A lockLevel of 10 keeps the button locked at level 9 and opens it at level 10.
    /// </summary>
    public bool IsBottomButtonLocked(int index) =>
        LevelManager.instance.commonLevelNumber < entries[index].lockLevel;

    /// <summary>How many things behind a button wait for the player.</summary>
    public int GetNotificationsCount(BottomButton type) => type switch
    {
        BottomButton.CHALLENGE => ChallengesNotificationController.ShouldShow() ? 1 : 0,
        BottomButton.SKINS => SkinsNotificationController.GetCount(),
        BottomButton.ROULETTE => Roulette.instance.IsReady() ? 1 : 0,
        BottomButton.REWARD => Daily.instance.DailyReward.IsReady() ? 1 : 0,
        BottomButton.MISSIONS => Daily.instance.DailyMissions.GetNotificationCount(),
        _ => 0,
    };

    /// <summary>
    /// Adding null to Clicked changes nothing, so an IDLE button gets no action from here.
    /// </summary>
    private void SetButtonCallback(Button button, BottomButton type) => button.Clicked += type switch
    {
        BottomButton.RATE => OnRateButtonPressed,
        BottomButton.CHALLENGE => OnChallengesButtonPressed,
        BottomButton.SKINS => OnSkinsButtonPressed,
        BottomButton.ROULETTE => OnRouletteButtonPressed,
        BottomButton.REWARD => OnRewardButtonPressed,
        BottomButton.MISSIONS => OnMissionsButtonPressed,
        _ => null,
    };

    private void CreateButtonsBar()
    {
        buttonsBarCreated = true;
        // Children already in the bar would shift the indices and pair buttons with the wrong
        // entries.
        buttonsBar.DestroyChildren();
        foreach (var entry in entries)
            SetButtonCallback(config.GetBottomButtonPrefab(entry.type).Copy(buttonsBar).Get<Button>(), entry.type);
    }

    private void InitBottomButtonsNotifications()
    {
        foreach (var (index, button) in buttonsBar.Children.Index())
        {
            // A locked button shows no news, and its count is not even asked for.
            bool hasNews = !IsBottomButtonLocked(index) && GetNotificationsCount(entries[index].type) > 0;
            var dots = button.Child("Notifications").Children;
            // Only the last dot can light up, however large the count; the others are switched
            // off.
            foreach (var dot in dots)
                dot.SetActive(hasNews && dot == dots[^1]);
        }
    }

    private void InitBottomButtonsLocks()
    {
        foreach (var (index, button) in buttonsBar.Children.Index())
        {
            bool locked = IsBottomButtonLocked(index);
            foreach (var image in button.FindAllBelow<Image>(includeInactive: true))
                image.IsGreyScale = locked;

            button.Get<Button>().IsInteractable = !locked;
            button.Child("Lock").SetActive(locked);
            button.Get<Label>("Lock/Text").Text = $"Level {entries[index].lockLevel}";
        }
    }

    private IEnumerator<Wait> ShowButtonsOnStart(float delay)
    {
        if (delay > 0)
        {
            // Put out of sight without a slide, so that the bar is not seen during the wait.
            AnimateButtonsBar(show: false, force: true);
            yield return Wait.RealSeconds(delay);
        }

        bool show = CanShowBottomButtons();
        // When the bar may not be shown it jumps to its hidden place; otherwise it slides in. The
        // shop button appears only together with the bar.
        AnimateButtonsBar(show, force: !show);
        if (show && App.IsShopEnabled())
        {
            shopButton.SetActive(true);
            Ui.PlayAppearAnimation(shopButton);
        }
    }

    /// <param name="force">Whether the bar jumps instead of sliding.</param>
    private void AnimateButtonsBar(bool show, bool force)
    {
        var bar = buttonsBar.Rect;
        // Worked out on the first call only, before the bar has been moved from here. A later
        // reading could take a hidden or half-way position for the resting one.
        float restingY = buttonsBarInitialY ??= MakeRoomForBanner(bar);
        // A bar 200 high that rests at 15 hides at 15 - 200 - 60 = -245.
        float hiddenY = restingY - bar.Size.Y - BAR_HIDE_OFFSET;
        float endY = show ? restingY : hiddenY;

        // A slide still under way would go on moving the bar against the new position.
        Tween.KillAll(bar);
        // A jump goes straight to the end and a slide in starts from the hidden height. A slide
        // out starts from wherever the bar is, even half-way in.
        if (force || show)
            bar.AnchoredPosition = bar.AnchoredPosition with { Y = force ? endY : hiddenY };
        if (force)
            return;

        bar.TweenAnchoredPosition(Axis.Y, endY, BAR_SLIDE_DURATION)
            .Eased(show ? Ease.OutQuad : Ease.InQuad).InRealTime();
    }

    /// <returns>The height at which the bar rests.</returns>
    private float MakeRoomForBanner(Rect bar)
    {
        bool hasBanner = AdBar.IsBannerExpected;
        if (!hasBanner)
            Object.Child("BottomBar").SetActive(false);
        // Without a banner the bar drops the height set in its layout and rests at 15. The inset
        // is added in both cases.
        return (hasBanner ? bar.AnchoredPosition.Y : BAR_Y_WITHOUT_BANNER) + AdBar.GetBottomInset(Object);
    }
}
