/*
 * Checks that the overlay covers the screen and blocks the start of a game when no probed site
 * answers. Begin builds the scene and loads it; probes then run as time passes, while covering
 * waits for the next BeginLevel. So a test that needs its own Http.Server or message listeners
 * sets them first, lets time pass for the probes, and only then starts a level.
 */
namespace Halvorn.Framework.Tests;

public sealed class NoInternetOverlayTests : FrameworkHost
{
    private int level = 1;

    [Fact]
    public void Without_the_requirement_nothing_is_asked_and_nothing_blocks()
    {
        Begin(required: false);
        RunSeconds(30);
        BeginLevel();

        Assert.Empty(Http.Requests);
        Assert.True(UiManagerBase.CanStartGame());
    }

    [Fact]
    public void A_lost_connection_blocks_from_the_next_level_until_any_site_answers()
    {
        Http.Server = _ => null;
        var camera = Begin(required: true);
        RunSeconds(11);
        Assert.True(NoInternetOverlay.CanStartGame());

        BeginLevel();
        RunSeconds(1);
        Assert.True(camera.IsEnabled);
        Assert.False(NoInternetOverlay.CanStartGame());

        // Any reply counts as a connection, even a 404, and one site of those asked is enough.
        Http.Server = request => request.Url == Http.Requests[1].Url ? new HttpReply(404, []) : null;
        RunUntil(NoInternetOverlay.CanStartGame, timeout: 12);
        Assert.Equal(0.25, RunUntil(() => !camera.IsEnabled), 0.03);

        int asked = Http.Requests.Count;
        // With the 0.25 seconds of uncovering this makes 20 seconds from the regained connection
        // to the next probe.
        Assert.Equal(19.75, RunUntil(() => Http.Requests.Count > asked), 0.05);
    }

    [Fact]
    public void Probes_that_cannot_be_sent_count_as_connected_and_the_watch_goes_on()
    {
        Http.Server = _ => throw new InvalidOperationException("No client");
        Begin(required: true);
        RunSeconds(1);
        BeginLevel();
        Assert.True(NoInternetOverlay.CanStartGame());

        // The 31 seconds leave room for a later probe, which now finds no answer; the exception
        // thrown before must not have ended the watch.
        Http.Server = _ => null;
        RunSeconds(31);
        BeginLevel();
        Assert.False(NoInternetOverlay.CanStartGame());
    }

    [Fact]
    public void Lifting_the_requirement_remotely_uncovers_the_screen_for_good()
    {
        var camera = Begin(required: true);
        RunSeconds(1);
        BeginLevel();
        Assert.True(camera.IsEnabled);

        AnalyticsService.Deliver("force-internet", "false");
        RunUntil(() => !camera.IsEnabled, timeout: 1);
        BeginLevel();

        Assert.False(camera.IsEnabled);
    }

    /// <summary>
    /// The rows fit a cover at multiples of the gap plus one, with the gap held to 0 to 100: a gap
    /// of 2 covers level 6 but not 5, 150 acts as 100 and covers level 101, and -5 acts as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 5, false)]
    [InlineData(2, 0, 6, true)]
    [InlineData(150, 0, 101, true)]
    [InlineData(-5, 0, 7, true)]
    [InlineData(0, 1, 7, false)]
    public void The_queries_space_out_the_levels_and_sessions_that_are_covered(
        int levelGap, int sessionGap, int levelNumber, bool covers)
    {
        MessageManager.Listen("NoInterentPopupLevel", () => levelGap);
        MessageManager.Listen("NoInterentPopupSession", () => sessionGap);
        level = levelNumber;
        Begin(required: true);
        RunSeconds(1);

        BeginLevel();

        Assert.Equal((covers, covers), (NoInternetOverlay.ShouldShow(), !NoInternetOverlay.CanStartGame()));
    }

    private Camera Begin(bool required)
    {
        Package.SetConfig("app", "targetStore", "GOOGLE_PLAY");
        Package.SetConfig("app", "requireInternetConnection", required);
        MessageManager.Listen("CommonLevel", () => level);
        AddBasicServices();
        Add<SessionManager>();

        // Built before Load, so that the canvas and its group are there when the overlay starts.
        var canvas = new SceneObject("NoInternetCanvas", Add<NoInternetOverlay>().Object).AddRootCanvas(0);
        canvas.Object.AddElement("Elements").With(new CanvasGroup());
        Load();
        return canvas.Camera!;
    }
}
