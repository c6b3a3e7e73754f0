namespace Halvorn.Framework;

/// <summary>
/// Follows a bonus level: shows the gems collected in it, and offers ten times as many for an advert.
/// </summary>
public sealed class BonusWinMenu : VictoryScreen
{
    public const int CLAIM_MULTIPLIER = 10;
    private const int CLAIM_PARTICLES = 75;
    private const float BANNER_POP_DURATION = 0.2f;

    /// <summary>How long the claim stands alone while there is an advert to watch.</summary>
    private const float NO_THANKS_DELAY = 3;

    private const float STAY_AFTER_CLAIM = 2.2f;

    private long collectedGems;
    private Routine? reveal;

    /// <summary>None before the first showing.</summary>
    public static BonusWinMenu? instance => Singleton.Find<BonusWinMenu>();

    /// <summary>Whether the screen is waiting for the player's choice.</summary>
    public bool Showing => IsClaimOpen;

    private SceneObject collectedGroup => Object.Child("CollectedGroup");

    private SceneObject claimButton => Object.Child("ClaimButton");

    private SceneObject noThanksButton => Object.Child("NoThanksButton");

    public override void OnShow()
    {
        if (instance is null)
            Singleton.SetInstance(this);

        BeginShowing();
        collectedGems = InventoryManager.instance.GetCurrentLevelCollectedGemCount();
        collectedGroup.Get<Label>("GemGroup/Text").Text = $"{collectedGems}";
        claimButton.Get<Label>("Text").Text = $"CLAIM <size=80%>x</size>{CLAIM_MULTIPLIER}";
        Conceal(banner, texts, collectedGroup, claimButton, noThanksButton);
        reveal = StartRoutine(RevealOneByOne());
    }

    public void OnClaimPressed()
    {
        if (Showing)
            AdManager.instance.ShowRewardedAd("bonus-level", () => StartRoutine(PayOut()), isWanted: WhileClaimIsOpen());
    }

    public void OnNoThanksPressed()
    {
        if (!Showing)
            return;

        CloseClaim();
        GoToNextLevel();
    }

    private IEnumerator<Wait> RevealOneByOne()
    {
        yield return Wait.RealSeconds(0.5f);
        Reveal(banner);
        StartRoutine(PopBanner(BANNER_POP_DURATION, depth: 1));
        yield return Wait.RealSeconds(0.9f);
        Reveal(collectedGroup);
        yield return Wait.RealSeconds(0.5f);
        Reveal(claimButton);
        yield return AdManager.instance.IsRewardedAdReady() ? Wait.RealSeconds(NO_THANKS_DELAY) : Wait.Frame;
        Ui.Show(noThanksButton.Get<CanvasGroup>(), fade: true, animated: false);
    }

    private IEnumerator<Wait> PayOut()
    {
        CloseClaim();
        reveal?.Stop();

        // The gems themselves were paid as they were picked up.
        GemReward.Pay(collectedGems * (CLAIM_MULTIPLIER - 1), Analytics.GemSource.BONUS_AD);
        GemReward.FlyFrom(claimButton, CLAIM_PARTICLES);
        Conceal(claimButton, noThanksButton);
        yield return Wait.RealSeconds(STAY_AFTER_CLAIM);
        GoToNextLevel();
    }
}
