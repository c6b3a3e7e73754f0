/*
 * Turns a press into a payment and then decides where the player goes. Both claims end in PayOut,
 * which closes the claim, pays, sends the gems flying and withdraws the buttons. It then starts
 * HandOver, which shows the leaderboards if they are switched on and goes on to the chest room
 * offer, the special skin's progress or the next level.
 */
namespace Halvorn.Framework;

// The claims, and what follows once the reward is paid.
public sealed partial class WinMenu
{
    private const int REWARD_PARTICLES = 30;
    private const int PERFECT_PARTICLES = 5;
    private const float GEM_FLIGHT_DURATION = 1.6f;

    /// <summary>An advert has been asked for and has not failed.</summary>
    private bool claimButtonPressed;

    private void ClaimPlain()
    {
        if (IsClaimOpen)
            PayOut(claimed: false);
    }

    private void ClaimWithAdvert()
    {
        if (!IsClaimOpen || claimButtonPressed)
            return;

        claimButtonPressed = true;
        // PayOut reads the multiplier after the advert, so the needle has to stand still from the
        // press on. A failed advert does not restart it, so a retry plays for the same multiplier.
        StopNeedle();
        AdManager.instance.ShowRewardedAd(
            "level-reward-multiplier",
            () => PayOut(claimed: true),
            WhileClaimIsOpen(() => claimButtonPressed = false),
            WhileClaimIsOpen());
    }

    private void PayOut(bool claimed)
    {
        // Closing comes first, so that a later press finds IsClaimOpen false.
        CloseClaim();
        int factor = claimed ? oscillatorMultiplier : 1;
        // The cast comes before the product, which is therefore computed in 64 bits.
        GemReward.Pay(
            (long)factor * levelRewardGems,
            wasChallenge ? Analytics.GemSource.CHALLENGE_REWARD : Analytics.GemSource.LEVEL_REWARD);

        // Factors 1, 3 and 5 give 1, 2 and 3, so 30, 60 or 90 gems fly from the button. Factor 2
        // gives 1.5, and the badge's 7.5 is cut to 7.
        float abundance = (factor - 1) * 0.5f + 1;
        if (showsPerfectBadge)
        {
            GemReward.FlyFrom(perfectReward.Object, (int)(PERFECT_PARTICLES * abundance));
            perfectReward.TweenAlpha(0, PERFECT_FADE_DURATION);
        }

        var pressed = !isMultiplierOffered ? rewardButton : claimed ? claimButton : claimNoThanksButton;
        GemReward.FlyFrom(pressed, (int)(REWARD_PARTICLES * abundance));
        WithdrawClaims();
        StartRoutine(HandOver(extraWait: claimed ? factor * 0.2f + 0.1f : 0));
    }

    private void WithdrawClaims()
    {
        StopNeedle();
        Ui.Hide(claimNoThanksButton.Get<CanvasGroup>(), fade: true, animated: false);
        foreach (var part in (ReadOnlySpan<SceneObject>)[rewardButton, claimButton, multiplier, noAdsOffer.Object])
            Ui.PlayDisappearAnimation(part);
    }

    /// <param name="extraWait">The seconds that a multiplied reward's further gems need to fly.</param>
    private IEnumerator<Wait> HandOver(float extraWait)
    {
        bool showsLeaderboards = CommonUi.Config.showLeaderboards;
        if (showsLeaderboards)
            yield return Wait.For(ShowLeaderboards(delay: extraWait + 1.5f));

        if (shouldShowChestRoom)
        {
            // After a claim at 5 the extra wait is 1.1 seconds, which makes 1.9 here, or 2.6 after
            // the leaderboards.
            yield return Wait.RealSeconds(extraWait + 0.8f + (showsLeaderboards ? 0.7f : 0));
            Ui.Show(chestRoomOffer);
        }
        else if (!wasChallenge && MessageManager.AskBool(Queries.IS_ANY_PROGRESS_SKIN_AVAILABLE))
        {
            yield return Wait.RealSeconds(extraWait + GEM_FLIGHT_DURATION);
            UiManagerBase.main?.Invoke(UiMethods.SHOW_SPECIAL_SKIN_PROGRESS_MENU);
        }
        else if (showsLeaderboards)
        {
            // ShowLeaderboards has already waited for Next, so the screen leaves without a further
            // delay.
            GoToNextLevel();
        }
        else
        {
            yield return Wait.For(LeaveAfter(extraWait + GEM_FLIGHT_DURATION));
        }
    }

    /// <summary>Ends when the player has pressed Next, or at once if the chest room's button takes its place.</summary>
    private IEnumerator<Wait> ShowLeaderboards(float delay)
    {
        Ui.PlayDisappearAnimation(instagramOffer.Object);
        yield return Wait.RealSeconds(delay);
        Ui.Show(leaderboards);
        leaderboards.Object.Get<Leaderboards>().Init();
        Ui.PlayDisappearAnimation(perfect);
        if (shouldShowChestRoom)
            yield break;

        yield return Wait.RealSeconds(2);
        yield return Wait.For(AwaitNext());
        Ui.PlayDisappearAnimation(nextButton);
    }
}
