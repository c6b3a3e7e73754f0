namespace Halvorn.Framework;

// The claims, and what follows once the reward is paid.
public sealed partial class WinMenu
{
    private const int REWARD_PARTICLES = 30;
    private const int PERFECT_PARTICLES = 5;

    /// <summary>An advert has been asked for and has not failed.</summary>
    private bool claimButtonPressed;

    /// <summary>The plain claim.</summary>
    public void OnGetRewardsPressed()
    {
        if (IsClaimOpen)
            PayOut(claimed: false);
    }

    /// <summary>The claim with an advert, at the multiplier under the needle.</summary>
    public void OnClaimPressed()
    {
        if (!IsClaimOpen || claimButtonPressed)
            return;

        claimButtonPressed = true;
        StopNeedle();
        AdManager.instance.ShowRewardedAd(
            "level-reward-multiplier",
            WhileClaimIsOpen(() => PayOut(claimed: true)),
            WhileClaimIsOpen(() => claimButtonPressed = false));
    }

    private void PayOut(bool claimed)
    {
        CloseClaim();
        int factor = claimed ? oscillatorMultiplier : 1;
        GemReward.Pay(
            (long)factor * levelRewardGems,
            wasChallenge ? Analytics.GemSource.CHALLENGE_REWARD : Analytics.GemSource.LEVEL_REWARD);

        float abundance = (factor - 1) * 0.5f + 1;
        if (ShowsPerfectBadge)
        {
            GemReward.FlyFrom(perfectReward.Object, (int)(PERFECT_PARTICLES * abundance));
            perfectReward.TweenAlpha(0, PERFECT_FADE_DURATION);
        }

        var pressed = !IsMultiplierOffered ? rewardButton : claimed ? claimButton : claimNoThanksButton;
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
        if (shouldShowChestRoom)
        {
            yield return Wait.RealSeconds(extraWait + 0.8f);
            Ui.Show(chestRoomOffer);
        }
        else if (!wasChallenge && MessageManager.AskBool("IsAnyProgressSkinAvailable"))
        {
            yield return Wait.RealSeconds(extraWait + 1.6f);
            UiManagerBase.main?.Invoke("ShowSpecialSkinProgressMenu");
        }
        else
        {
            yield return Wait.For(LeaveAfter(extraWait + 1.6f));
        }
    }
}
