namespace Steplings;

/// <summary>
/// The menus that the start screen opens, and the skins, which the win screen opens too. The cross-promotion card
/// gives way to each of them.
/// </summary>
internal sealed class MenuScreens(UiManager screens)
{
    private TopCounters counters => screens.Counters;

    public void OpenSettings()
    {
        screens.HideStartScreen(fade: true);
        screens.Show<SettingsMenu>();
        CorvelAdManager.HideAd();
    }

    public void CloseSettings()
    {
        screens.ShowStartScreen();
        screens.Hide<SettingsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }

    /// <summary>The preview stands in the world's place at once; the picture seen before fades out over all.</summary>
    public void OpenSkins()
    {
        Singleton.Find<Parting>()?.Part();
        screens.Hide<WinMenu>(animated: false);
        screens.HideStartScreen(fade: false, animated: false);
        screens.Hide<TimeCount>(animated: false);
        screens.HideProgressBar();
        screens.HideScoreGroup();
        screens.Show<SkinsMenu>();
        CorvelAdManager.HideAd();
        counters.ShowGemsIfHidden();
        counters.HideKeysIfUsed();
    }

    /// <summary>The level stands in the preview's place at once; the skins screen fades out over all.</summary>
    public void CloseSkins()
    {
        if (screens.levelOver)
        {
            SceneTransitionManager.instance.RestartGameScene();
            return;
        }

        Singleton.Find<Parting>()?.Part();
        screens.ShowStartScreen();
        screens.Hide<SkinsMenu>(animated: false);
        CorvelAdManager.ShowAd();
        screens.ShowProgressBar();
        screens.ShowScoreGroup();
        if (!screens.wasBonusLevel)
            counters.ShowKeysIfUsed();

        // The gem counter goes back to what it is with the start screen, or it would be missing until the next level.
        if (screens.Config.hasGemGroup)
            counters.ShowGemsIfHidden();
        else
            counters.HideGems();
    }

    public void OpenRoulette()
    {
        screens.HideStartScreen(fade: true);
        screens.Show<RouletteMenu>(fade: true);
        CorvelAdManager.HideAd();
        counters.HideKeysIfUsed();
        counters.ShowGemsIfHidden();
    }

    public void CloseRoulette()
    {
        screens.ShowStartScreen();
        screens.Hide<RouletteMenu>(fade: true);
        CorvelAdManager.ShowAd();
        counters.ShowKeysIfUsed();
    }

    public void OpenDailyMissions()
    {
        screens.HideStartScreen(fade: true);
        counters.HideKeys();
        screens.Show<DailyMissionsMenu>(fade: true);
        CorvelAdManager.HideAd();
    }

    public void CloseDailyMissions()
    {
        screens.ShowStartScreen();
        counters.ShowKeys();
        screens.Hide<DailyMissionsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
