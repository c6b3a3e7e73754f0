namespace Steplings;

internal sealed partial class UiManager
{
    public void ShowSettingsMenu()
    {
        HideStartScreen(fade: true);
        Show<SettingsMenu>();
        CorvelAdManager.HideAd();
    }

    public void HideSettingsMenu()
    {
        ShowStartScreen();
        Hide<SettingsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
