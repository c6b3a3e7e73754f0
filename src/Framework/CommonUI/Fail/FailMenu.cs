/*
 * Shows the result of a lost try and runs the timed offer of a second chance. OnShow clears what
 * an earlier showing left, writes the texts and starts the countdown if a revive may be offered. A
 * press on the advert button stops that countdown, and a watched advert sends the Revive event.
 * The same event comes back to this screen as a listener and uses up one chance, while Start gives
 * them all back.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>
/// The screen after a lost level or challenge, shown with the <see cref="Fail"/> event. Where that allows it, it offers
/// a second chance for a rewarded advert.
/// </summary>
public sealed partial class FailMenu : UiElement
{
    private const float SECOND_CHANCE_FADE_DURATION = 0.3f;
    private const float BANNER_POP_DURATION = 0.25f;

    private Tween? circleTweener;
    /// <summary>
    /// Lasts from one failure to the next. It counts Revive events, not presses, so an advert that
    /// is not watched to its end costs no chance.
    /// </summary>
    private int reviveUseCount;

    private static bool challengeActive => ChallengesManager.instance.IsAnyChallengeActive();

    private static int challengeNumber => ChallengesManager.instance.GetActiveChallengeNumber();

    private bool hasReviveLeft => reviveUseCount < MAX_REVIVE_USE_COUNT;

    private CanvasGroup secondChance => Object.Get<CanvasGroup>("SecondChance");

    private CanvasGroup backgroundGroup => Object.Get<CanvasGroup>("Background");

    private SceneObject banner => Object.Child("Banner");

    private SceneObject bannerText => banner.Child("Texts");

    private SceneObject failStamp => Object.Child("FailStamp");

    public override bool OnShowRequiresData() => true;

    public override void OnShow(object data)
    {
        var fail = (Fail)data;
        // A countdown left from the last showing would otherwise switch off the new offer before
        // its time.
        StopCountdown();
        backgroundGroup.Alpha = 1;
        bannerText.SetActive(false);
        failStamp.SetActive(false);

        WriteTexts(fail.progressPercent);
        ShowRecord(!challengeActive && ScoreManager.instance.IsHighscore());
        banner.SetActive(true);
        ResultBanner.Pop(banner, BANNER_POP_DURATION);
        bannerText.SetActive(true);
        Ui.PlayAppearAnimation(bannerText);
        // The failure must allow it, fewer than two revives may have been used, and an advert must
        // be ready.
        OfferSecondChance(fail.canRevive && hasReviveLeft && AdManager.instance.IsRewardedAdReady());
        AudioManager.Sfx.Play("fail-buzzer");
    }

    public override bool HandleBackButton()
    {
        Restart();
        return true;
    }

    private void Restart()
    {
        // In a challenge the main UI manager is also given the challenge's number, so that its
        // screen can follow the scene load.
        SceneTransitionManager.instance.RestartGameScene();
        if (challengeActive)
            UiManagerBase.main?.Invoke(UiMethods.SHOW_CHALLENGE_AFTER_SCENE_LOAD, challengeNumber);
    }

    private void WatchAdvert()
    {
        string placement = challengeActive ? "challenge-second-chance" : "second-chance";
        // Taken before the advert starts, so that its answer is judged by the level in which the
        // button was pressed. The screen must also still be open.
        var thisLevel = AdManager.instance.WhileThisLevelLasts();
        AdManager.instance.ShowRewardedAd(placement, OnAdWatched, isWanted: () => thisLevel() && IsOpen);
        // Only the clock stops; the offer keeps its alpha and goes on taking presses.
        StopCountdown();
    }

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Start>(this, GiveBackChances);
        EventManager.AddListener<Revive>(this, CountRevive);
    }

    private void GiveBackChances() => reviveUseCount = 0;

    private void CountRevive() => reviveUseCount++;

    /// <summary>The player may have restarted, or been revived by another advert, while this one played.</summary>
    private static void OnAdWatched() => EventManager.Call<Revive>();

    private void WriteTexts(int progressPercent)
    {
        // Challenge texts are fixed, while those of a level are looked up in the selected
        // language.
        var (title, number, exit) = challengeActive
            ? ("Challenge\nFailed", challengeNumber, "Tap to go home")
            : (CommonUi.GetText("fail-menu.title", "Level\nFailed"),
                LevelManager.instance.commonLevelNumber,
                CommonUi.GetText("fail-menu.exit", "Tap to Restart"));

        Write("Banner/Texts/Text", title);
        Write("Banner/Texts/LevelNumber", $"{number}");
        Write("DeclineButton/Text", exit);
        // Stays empty for a challenge or at zero; 42 gives "42% Completed" where there is no
        // translation.
        Write("ProgressInfo", challengeActive || progressPercent == 0
            ? ""
            : $"{progressPercent}% {CommonUi.GetText("fail-menu.score", "Completed")}");
    }

    private void Write(string labelPath, string text) => Object.Get<Label>(labelPath).Text = text;

    private void ShowRecord(bool isRecord)
    {
        Object.Child("NewRecordTitle").SetActive(isRecord);
        Object.Child("NewRecordScore").SetActive(isRecord);
        Write("NewRecordScore", $"{ScoreManager.instance.highscore}");
    }

    private void OfferSecondChance(bool isOffered)
    {
        // The fade that ends a countdown is not stopped by StopCountdown, and would pull a new
        // offer back to invisible.
        Tween.KillAll(secondChance);
        (secondChance.BlocksPointer, secondChance.Alpha) = (isOffered, isOffered ? 1 : 0);
        if (isOffered)
            StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        var circle = secondChance.Object.Get<Image>("HeartGroup/Circle");
        circle.FillAmount = 1;
        // Runs evenly for the same ten seconds as the wait below, so the circle shows the time
        // left.
        circleTweener = circle.TweenFill(0, SECOND_CHANCE_TIMEOUT).Eased(Ease.Linear).InRealTime();
        yield return Wait.RealSeconds(SECOND_CHANCE_TIMEOUT);

        // Presses end before the fade begins, so a vanishing button cannot be used.
        secondChance.BlocksPointer = false;
        secondChance.TweenAlpha(0, SECOND_CHANCE_FADE_DURATION).InRealTime();
    }

    private void StopCountdown()
    {
        // The circle and the waiting routine run independently, so both have to be stopped.
        circleTweener?.Kill();
        StopRoutines();
    }
}
