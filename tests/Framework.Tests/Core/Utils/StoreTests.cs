/*
 * Checks which addresses OS opens for store and rating pages, depending on the configured store
 * and the installed store app, and how the review inside the game is requested and launched. The
 * fakes record what happens: Links keeps started intents and opened addresses, Review counts
 * launches, and Screens collects messages.
 */
namespace Halvorn.Framework.Tests;

public sealed class StoreTests : FrameworkHost
{
    [Theory]
    [InlineData(App.Store.UNDEFINED, true, "", "")]
    [InlineData(App.Store.APP_STORE, true, "", "")]
    [InlineData(App.Store.GOOGLE_PLAY, false, "market://details?id=ID", "market://details?id=ID")]
    [InlineData(App.Store.CAFE_BAZAAR, true, "View bazaar://details?id=ID", "Edit bazaar://details?id=ID")]
    [InlineData(App.Store.MYKET, true, "View myket://details?id=ID", "View myket://comment?id=ID")]
    [InlineData(
        App.Store.CAFE_BAZAAR, false, "https://cafebazaar.ir/app/ID/", "Bazaar is not installed on your device")]
    [InlineData(App.Store.MYKET, false, "https://myket.ir/app/ID", "Myket is not installed on your device")]
    public void Each_store_has_its_pages_and_fallbacks(App.Store store, bool isInstalled, string page, string rating)
    {
        Package.SetConfig("app", "targetStore", store);
        // Stores other than Myket get the Bazaar package, so the first two rows also show that an
        // installed Bazaar is ignored when it is not the configured store.
        if (isInstalled)
            Links.InstalledPackages.Add(store == App.Store.MYKET ? "ir.mservices.market" : "com.farsitel.bazaar");
        var screens = new SceneObject("Screens").Add<Screens>();
        AddBasicServices();
        Load();

        OS.OpenStorePage("id1234");
        OS.OpenRatePage(seamless: false);
        RunSeconds(0.2);

        var intents = Links.Started.Select(intent => $"{intent.Action} {intent.Address}");
        // The order of joining matters: without the store app, the store page is an opened link
        // and the rating a message, so page comes before rating as in the data.
        string[] outcomes = [.. intents, .. Links.Opened, .. screens.Messages];
        // None of the expected texts contains "id1234", so the argument of OpenStorePage must
        // leave no trace for these stores.
        Assert.Equal(page + rating, string.Concat(outcomes).Replace(AppInfo.Identifier, "ID"));
        // The rating is counted even in the rows where no page opens.
        Assert.Contains("Journey:Rate", AnalyticsService.Ids);
    }

    [Fact]
    public void Another_games_identifier_cannot_change_the_address()
    {
        Package.SetConfig("app", "targetStore", App.Store.MYKET);

        OS.OpenGameStorePage("a/../b?c");

        // The slash and the question mark are escaped, so the identifier stays a single path
        // segment and cannot start a query.
        Assert.Equal(["https://myket.ir/app/a%2F..%2Fb%3Fc"], Links.Opened);
    }

    [Theory]
    [InlineData(ReviewError.None, ReviewError.None, 1, "")]
    [InlineData(ReviewError.RequestFailed, ReviewError.None, 0, "Google Play rate error: RequestFailed")]
    [InlineData(ReviewError.None, ReviewError.LaunchFailed, 1, "Google Play rate error: LaunchFailed")]
    public void The_review_flow_logs_what_fails_and_leaves_nothing_behind(
        ReviewError request, ReviewError launch, int launches, string error)
    {
        (Review.RequestResult, Review.LaunchResult) = (request, launch);
        AddBasicServices();

        OS.OpenRatePage(seamless: true);
        RunFrames(5);

        // A failed request ends the flow before the launch, hence 0 launches, while a failed
        // launch has still been tried once.
        Assert.Equal((launches, error), (Review.Launches, string.Concat(Log.TakeErrors())));
        // The temporary object has to go on failure as well as on success.
        Assert.Null(Scene.FindObject("Temp"));
    }

    [Fact]
    public void The_rating_is_asked_for_in_the_game_on_any_store_and_counted_once()
    {
        Package.SetConfig("app", "targetStore", App.Store.CAFE_BAZAAR);
        Links.InstalledPackages.Add("com.farsitel.bazaar");
        AddBasicServices();
        Load();

        OS.OpenRatePage(seamless: true);
        RunFrames(5);
        OS.OpenRatePage(seamless: false);
        OS.OpenRatePage(seamless: false);

        // The seamless call goes to the review flow although Bazaar is the store; the two others
        // open Bazaar's page.
        Assert.Equal(1, Review.Launches);
        string rating = "Edit bazaar://details?id=" + AppInfo.Identifier;
        Assert.Equal([rating, rating], Links.Started.Select(intent => $"{intent.Action} {intent.Address}"));
        // Three calls in one run, but a single event.
        Assert.Single(AnalyticsService.Ids, id => id == "Journey:Rate");
        Assert.False(OS.IsGameInstalled(AppInfo.Identifier));
    }

    private sealed class Screens : UiManagerBase
    {
        public List<string> Messages { get; } = [];

        public void ShowMessage(string text) => Messages.Add(text);
    }
}
