/*
 * Switches screens and counters when a level is won, lost or continued. OnWin clears the race's
 * displays and opens either the bonus or the common win menu. OnFail is a routine that hides the
 * displays, waits and then opens the fail menu, and OnRevive takes that menu away again.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings;

// Winning, failing and the second chance.
internal sealed partial class UiManager
{
    private const float FLASH_ALPHA = 0.75f;
    private const float FLASH_DURATION = 0.3f;
    private const float FAIL_MENU_DELAY = 0.6f;

    private void OnWin(Win win)
    {
        // CloseSkins in MenuScreens reads this flag: once it is set, leaving the skins restarts
        // the scene instead of returning to the start screen.
        levelOver = true;
        Hide<InGameMenu>(fade: true, animated: false);
        PlayFlash();
        // EndChallengeTry also notes the challenge's number, which ReopenChallengesMenu uses later
        // to lead back to the list.
        if (ChallengesManager.instance.IsAnyChallengeActive())
            EndChallengeTry();

        HideScoreGroup(fade: true);
        if (wasBonusLevel)
        {
            HideBonusLevelIndicator(animated: false);
            Show<BonusWinMenu>(fade: true);
            return;
        }

        HideProgressBar(fade: true);
        Show<WinMenu>(fade: true, data: win);
        Hide<LevelNumberIndicator>();
        if (config.hasGemGroup && !wasChallenge)
            counters.ShowGemsIfHidden();
        if (!wasChallenge)
            counters.ShowKeysIfUsed();
        Show<TimeCount>();
    }

    /// <summary>The flash is no open screen: it neither takes the back button nor hears the end of the level.</summary>
    private void PlayFlash()
    {
        if (Get<Flash>()?.Object is not { } flash)
            return;

        var group = flash.Get<CanvasGroup>();
        flash.SetActive(true);
        group.Alpha = FLASH_ALPHA;
        group.TweenAlpha(0, FLASH_DURATION).Eased(Ease.Linear).InRealTime().OnComplete(() => flash.SetActive(false));
    }

    private IEnumerator<Wait> OnFail(Fail fail)
    {
        Hide<InGameMenu>(fade: true, animated: false);
        Hide<LevelNumberIndicator>(fade: true, animated: false);
        counters.HideKeys();
        counters.HideGems();
        yield return Wait.RealSeconds(FAIL_MENU_DELAY);
        Show<FailMenu>(fade: true, data: fail);
    }

    private void OnRevive()
    {
        Hide<FailMenu>(fade: true);
        // In a challenge only the fail menu goes; the in-game menu, level number and counters that
        // OnFail hid are not brought back here.
        if (wasChallenge)
            return;

        Show<InGameMenu>(fade: true, animated: false);
        Show<LevelNumberIndicator>();
        counters.ShowKeys();
        counters.ShowGems();
    }
}
