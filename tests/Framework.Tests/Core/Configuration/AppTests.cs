/*
 * Checks the switches that are worked out from several configuration values or from a remotely
 * delivered one.
 */
namespace Halvorn.Framework.Tests;

public sealed class AppTests : FrameworkHost
{
    [Fact]
    public void A_switch_counts_only_with_the_one_it_depends_on()
    {
        foreach (string on in new[] { "shop", "bannerAds", "recordMode" })
            Package.SetConfig("app", on, true);
        Package.SetConfig("app", "iap", false);
        Package.SetConfig("app", "ads", false);
        // The first enabled locale becomes an unknown "xx" and is dropped, which leaves "de"
        // alone.
        Package.SetConfig("app", "enabledLocales.0.localeName", "xx");

        Assert.False(App.IsShopEnabled() || App.AreBannerAdsEnabled() || App.AreInterstitialAdsEnabled());
        Assert.False(App.IsRecordMode());
        // The raw configuration still says that the shop is on; only the App method combines it
        // with iap.
        Assert.True(App.currentConfig.Shop && !App.currentConfig.Iap);
        Assert.Equal([new Locale("de")], App.GetEnabledLocales());
    }

    [Theory]
    [InlineData(App.Store.UNDEFINED, null, false)]
    [InlineData(App.Store.MYKET, null, true)]
    [InlineData(App.Store.MYKET, "false", false)]
    [InlineData(App.Store.UNDEFINED, "TRUE", true)]
    public void Internet_is_required_by_a_store_build_or_by_operators(App.Store store, string? remote, bool expected)
    {
        Package.SetConfig("app", "targetStore", store);
        Package.SetConfig("app", "requireInternetConnection", true);
        // A delivered value beats the store in both directions, and "TRUE" shows that case does
        // not matter.
        Add<RemoteConfigManager>();
        if (remote is not null)
            AnalyticsService.Deliver("force-internet", remote);

        Assert.Equal(expected, App.RequireInternetConnection());
    }
}
