/*
 * Swaps the start screen for the roulette or the daily missions and back. Opening either also
 * hides the advert and the keys; closing it undoes this.
 */
namespace Steplings;

// The lucky wheel and the daily missions.
internal sealed partial class UiManager
{
    private void OpenRoulette()
    {
        HideStartScreen(fade: true);
        Show<RouletteMenu>(fade: true);
        CorvelAdManager.HideAd();
        counters.HideKeysIfUsed();
        // Not bound to hasGemGroup, so the gems show beside the wheel even where the config leaves
        // them out.
        counters.ShowGemsIfHidden();
    }

    private void CloseRoulette()
    {
        ShowStartScreen();
        Hide<RouletteMenu>(fade: true);
        CorvelAdManager.ShowAd();
        counters.ShowKeysIfUsed();
    }

    private void OpenDailyMissions()
    {
        HideStartScreen(fade: true);
        counters.HideKeys();
        Show<DailyMissionsMenu>(fade: true);
        CorvelAdManager.HideAd();
    }

    private void CloseDailyMissions()
    {
        ShowStartScreen();
        counters.ShowKeys();
        Hide<DailyMissionsMenu>(fade: true);
        CorvelAdManager.ShowAd();
    }
}
