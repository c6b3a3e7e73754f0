/*
 * Swaps the start screen and the ad for the settings, and back again when they close.
 */
namespace Steplings;

internal sealed partial class UiManager
{
    private void OpenSettings()
    {
        HideStartScreen(fade: true);
        Show<SettingsMenu>();
        CorvelAdManager.HideAd();
    }

    private void CloseSettings()
    {
        ShowStartScreen();
        Hide<SettingsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
