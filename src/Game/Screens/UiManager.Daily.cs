namespace Steplings;

// The lucky wheel and the daily missions.
internal sealed partial class UiManager
{
    public void ShowRouletteMenu()
    {
        HideStartScreen(fade: true);
        Show<RouletteMenu>(fade: true);
        CorvelAdManager.HideAd();
        HideKeysIfUsed();
        ShowGemsIfHidden();
    }

    public void HideRouletteMenu()
    {
        ShowStartScreen();
        Hide<RouletteMenu>(fade: true);
        CorvelAdManager.ShowAd();
        ShowKeysIfUsed();
    }

    public void ShowDailyMissionsMenu()
    {
        HideStartScreen(fade: true);
        keyGroup.Hide();
        Show<DailyMissionsMenu>(fade: true);
        CorvelAdManager.HideAd();
    }

    public void HideDailyMissionsMenu()
    {
        ShowStartScreen();
        keyGroup.Show();
        Hide<DailyMissionsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
