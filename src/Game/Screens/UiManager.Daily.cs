namespace Steplings;

// The lucky wheel and the daily missions.
internal sealed partial class UiManager
{
    public void ShowRouletteMenu()
    {
        HideStartScreen(fade: true);
        Show<RouletteMenu>(fade: true);
        CorvelAdManager.HideAd();
        if (config.hasKeyGroup)
            HideKeys();
        ShowGemsIfHidden();
    }

    public void HideRouletteMenu()
    {
        ShowStartScreen();
        Hide<RouletteMenu>(fade: true);
        CorvelAdManager.ShowAd();
        if (config.hasKeyGroup)
            ShowKeys();
    }

    public void ShowDailyMissionsMenu()
    {
        HideStartScreen(fade: true);
        HideKeys();
        Show<DailyMissionsMenu>(fade: true);
        CorvelAdManager.HideAd();
    }

    public void HideDailyMissionsMenu()
    {
        ShowStartScreen();
        ShowKeys();
        Hide<DailyMissionsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
