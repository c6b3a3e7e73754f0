/*
 * Runs a showing of the win screen as timed routines. OnShow stops what an earlier showing left,
 * reads the kind of win into fields and hides the parts, then starts the banner, the perfect badge
 * and the rewards side by side. OfferRewards reveals the reward button or the two claims, whose
 * presses lead to PayOut and HandOver; a win without a reward goes on to the chest room offer or
 * the Next button. A challenge finished before skips the rewards and leaves after a short stay.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>
/// Follows a won common level or challenge. It pays the reward, offers to multiply it for an advert, and hands over to
/// the chest room, the special skin's progress or the next level. It is shown with the <see cref="Win"/> as its data.
/// </summary>
public sealed partial class WinMenu : VictoryScreen
{
    private const float BANNER_POP_DURATION = 0.25f;
    private const float SLOW_FADE_SPEED = 0.5f;
    private const float PERFECT_FADE_DURATION = 0.5f;

    /// <summary>How long the screen stays for a challenge that had been finished before and pays nothing.</summary>
    private const float REPEATED_CHALLENGE_STAY = 1.7f;

    private bool wasChallenge;
    private bool wasPerfect;
    private bool shouldShowChestRoom;
    private bool nextButtonPressed;

    /// <summary>Before any multiplier.</summary>
    private int levelRewardGems;

    private static bool isMultiplierOffered => App.AreAdsEnabled() && CommonUi.ShouldShowLevelRewardsMultiplier();

    private CanvasGroup background => Object.Get<CanvasGroup>("Background");

    private SceneObject perfect => Object.Child("Perfect");

    private CanvasGroup perfectReward => perfect.Get<CanvasGroup>("Reward");

    private SceneObject rewardButton => Object.Child("RewardButton");

    private SceneObject claimButton => Object.Child("ClaimButton");

    private SceneObject claimNoThanksButton => Object.Child("ClaimNoThanksButton");

    private SceneObject nextButton => Object.Child("NextButton");

    private CanvasGroup chestRoomOffer => Object.Get<CanvasGroup>("ChestRoomOffer");

    private CanvasGroup leaderboards => Object.Get<CanvasGroup>("Leaderboards");

    private bool showsPerfectBadge => wasPerfect && !wasChallenge;

    public override bool OnShowRequiresData() => true;

    public override void OnShow(object data)
    {
        var win = (Win)data;
        // This stops the routines of an earlier showing, so it has to come before the new ones
        // start; it also opens the claim that PayOut closes.
        BeginShowing();
        wasChallenge = ChallengesManager.instance.IsAnyChallengeActive();
        wasPerfect = win.perfect;
        // A challenge does not lead to the chest room, so wasChallenge has to be set first.
        shouldShowChestRoom = ChestRoomManager.instance.IsChestAvailable() && !wasChallenge;
        (claimButtonPressed, nextButtonPressed) = (false, false);
        Conceal(perfect, rewardButton, claimButton, claimNoThanksButton, multiplier, nextButton);
        Conceal(chestRoomOffer.Object, noAdsOffer.Object, instagramOffer.Object, leaderboards.Object);

        StartRoutine(ShowBanner());
        if (showsPerfectBadge)
            StartRoutine(ShowPerfect(win.perfectReward));

        bool paysNothing = wasChallenge && !ChallengesManager.instance.WasCurrentChallengeFinishedForFirstTime();
        StartRoutine(paysNothing ? LeaveAfter(REPEATED_CHALLENGE_STAY) : OfferRewards(win));
    }

    private void OpenChestRoom()
    {
        Ui.Hide(chestRoomOffer);
        UiManagerBase.main?.Invoke(UiMethods.SHOW_CHEST_ROOM_MENU);
    }

    protected override void BeforeFirstFrame() =>
        EventManager.AddListener<Events.Monetization.NoAdsPurchased>(this, HideNoAdsOffer);

    /// <summary>
    /// The needle's tween loops in real time and keeps writing the claim's text, so it is stopped
    /// once this component is disabled.
    /// </summary>
    protected override void Disabled() => StopNeedle();

    private static IEnumerator<Wait> LeaveAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        GoToNextLevel();
    }

    private IEnumerator<Wait> ShowBanner()
    {
        // The level manager has heard of the win already, and has moved on.
        (string title, int number) = wasChallenge
            ? ("Challenge\nComplete", ChallengesManager.instance.GetActiveChallengeNumber())
            : (CommonUi.GetText("win-menu.title", "Level\nComplete"), LevelManager.instance.commonLevelNumber - 1);
        texts.Get<Label>("Text").Text = title;
        texts.Get<Label>("LevelNumber").Text = $"{number}";

        // The background stays invisible until the banner and its lettering are out: PopBanner
        // takes 0.5 seconds and the wait below 0.2, so the fade begins after about 0.7.
        background.Alpha = 0;
        yield return Wait.For(PopBanner(BANNER_POP_DURATION));
        yield return Wait.RealSeconds(0.2f);
        Ui.FadeIn(background, SLOW_FADE_SPEED);
    }

    private IEnumerator<Wait> ShowPerfect(int reward)
    {
        yield return Wait.RealSeconds(0.4f);
        perfectReward.Object.SetActive(true);
        perfectReward.Object.Get<Label>("Text").Text = $"+{reward}";
        // The fade in starts 0.3 seconds late; without this the reward would show during that
        // delay at whatever alpha it had before.
        perfectReward.Alpha = 0;
        perfectReward.TweenAlpha(1, PERFECT_FADE_DURATION).Delayed(0.3f);
        Reveal(perfect);
    }

    private IEnumerator<Wait> OfferRewards(Win win)
    {
        yield return Wait.RealSeconds(0.8f);
        if (!shouldShowChestRoom && !wasChallenge)
            ShowSideOffer();
        yield return Wait.RealSeconds(0.1f);

        // Set before the needle starts, since ReadNeedle multiplies it for the claim's text: a
        // reward of 20 with a perfect reward of 10 gives 30, and the text reads +90 at a
        // multiplier of 3.
        levelRewardGems = win.reward + (win.perfect ? win.perfectReward : 0);
        if (win.reward <= 0)
        {
            yield return Wait.For(GoOnWithoutReward());
        }
        else if (isMultiplierOffered)
        {
            yield return Wait.For(OfferBothClaims());
        }
        else
        {
            // The extra of a perfect win is left out here, as a common level's badge shows it;
            // PayOut pays the sum.
            rewardButton.Get<Label>("Text").Text = $"{win.reward}";
            Reveal(rewardButton);
        }
    }

    private IEnumerator<Wait> GoOnWithoutReward()
    {
        if (shouldShowChestRoom)
        {
            Ui.Show(chestRoomOffer);
            yield break;
        }

        yield return Wait.For(AwaitNext());
        GoToNextLevel();
    }

    private IEnumerator<Wait> OfferBothClaims()
    {
        // Without an advert at hand the dial and its claim stay hidden, and the plain claim
        // appears at once.
        if (AdManager.instance.IsRewardedAdReady())
        {
            yield return Wait.RealSeconds(0.2f);
            StartNeedle();
            Reveal(claimButton);
            Reveal(multiplier);
            yield return Wait.RealSeconds(0.5f);
        }

        // The advert claim may have been paid during the half second above, and the plain claim
        // must not come up after that.
        if (!IsClaimOpen)
            yield break;

        claimNoThanksButton.Get<Label>("RewardGroup/Text").Text = $"{levelRewardGems}";
        Ui.Show(claimNoThanksButton.Get<CanvasGroup>(), fade: true, animated: false, SLOW_FADE_SPEED);
    }

    private IEnumerator<Wait> AwaitNext()
    {
        Reveal(nextButton);
        yield return Wait.Until(() => nextButtonPressed);
    }
}
