using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>Winning, failing and the second chance, and the screens to which the win screen hands over.</summary>
internal sealed class LevelEndScreens(UiManager screens)
{
    private const float FLASH_ALPHA = 0.75f;
    private const float FLASH_DURATION = 0.3f;
    private const float FAIL_MENU_DELAY = 0.6f;

    private TopCounters counters => screens.Counters;

    public void OnWin(Win win)
    {
        screens.levelOver = true;
        screens.Hide<InGameMenu>(fade: true, animated: false);
        PlayFlash();
        if (ChallengesManager.instance.IsAnyChallengeActive())
            screens.Challenges.EndTry();

        screens.HideScoreGroup(fade: true);
        if (screens.wasBonusLevel)
        {
            screens.BonusIndicator.Hide(animated: false);
            screens.Show<BonusWinMenu>(fade: true);
            return;
        }

        screens.HideProgressBar(fade: true);
        screens.Show<WinMenu>(fade: true, data: win);
        screens.Hide<LevelNumberIndicator>();
        if (screens.Config.hasGemGroup && !screens.wasChallenge)
            counters.ShowGemsIfHidden();
        if (!screens.wasChallenge)
            counters.ShowKeysIfUsed();
        screens.Show<TimeCount>();
    }

    public IEnumerator<Wait> OnFail(Fail fail)
    {
        screens.Hide<InGameMenu>(fade: true, animated: false);
        screens.Hide<LevelNumberIndicator>(fade: true, animated: false);
        counters.HideKeys();
        counters.HideGems();
        yield return Wait.RealSeconds(FAIL_MENU_DELAY);
        screens.Show<FailMenu>(fade: true, data: fail);
    }

    public void OnRevive()
    {
        screens.Hide<FailMenu>(fade: true);
        if (screens.wasChallenge)
            return;

        screens.Show<InGameMenu>(fade: true, animated: false);
        screens.Show<LevelNumberIndicator>();
        counters.ShowKeys();
        counters.ShowGems();
    }

    /// <summary>
    /// The room takes the win's place at once, as the screen manager's rules have it; its backdrop eases in over the
    /// podium (see <see cref="ChestRoomMenu.OnShow"/>), so that the world does not go dark in one frame.
    /// </summary>
    public void OpenChestRoom()
    {
        screens.Show<ChestRoomMenu>(animated: false);
        counters.ShowGemsIfUsed();
        counters.HideKeysIfUsed();
        screens.HideProgressBar();
        screens.HideScoreGroup();
        screens.Hide<WinMenu>(animated: false);
        screens.Hide<TimeCount>(animated: false);
    }

    /// <summary>
    /// The gift fades in at once over the win or the chest room, which make room twice as fast as it comes, so that
    /// the two are never seen together but faintly: the win, through which the podium shows, fades away; the chest
    /// room, which hides the world, shrinks its panel and buttons away and goes only once the gift covers its
    /// backdrop, so that the world never shows between the two.
    /// </summary>
    public void OpenSkinProgress()
    {
        screens.Hide<TimeCount>();
        screens.Show<ProgressSkinsMenu>(fade: true);
        var room = screens.IsActive<ChestRoomMenu>() ? screens.Get<ChestRoomMenu>()!.Object : null;
        if (room is null)
        {
            screens.Hide<WinMenu>(fade: true, fadeSpeed: 2);
            return;
        }

        room.Get<CanvasGroup>().BlocksPointer = false;
        Ui.PlayDisappearAnimation(room);
        room.Child("Panel").TweenScale(0, Ui.FADE_DURATION / 2).Eased(Ease.InQuad).InRealTime();
        Tween.Timer(Ui.FADE_DURATION, () => LeaveRoom(room)).For(screens).InRealTime();
    }

    private void LeaveRoom(SceneObject room)
    {
        screens.Hide<ChestRoomMenu>(animated: false);
        room.Child("Panel").LocalScale = Vector3.One;
    }

    /// <summary>The flash is no open screen: it neither takes the back button nor hears the end of the level.</summary>
    private void PlayFlash()
    {
        if (screens.Get<Flash>()?.Object is not { } flash)
            return;

        var group = flash.Get<CanvasGroup>();
        flash.SetActive(true);
        group.Alpha = FLASH_ALPHA;
        group.TweenAlpha(0, FLASH_DURATION).Eased(Ease.Linear).InRealTime().OnComplete(() => flash.SetActive(false));
    }
}
