/*
 * Runs CorvelAdManager against a loopback server, or scripted replies in one test, and checks the
 * list request, the downloads, the error reports and the saved file. StartUp adds the managers and
 * returns the first request, which the test answers or drops; server.Await returns the next one.
 * The connection works in real time while the game has a manual clock, so AwaitReally keeps the
 * game running until a condition holds. StartUpAgain relaunches on the same files to show what a
 * second run makes of them.
 */
using System.Text;
using Halvorn.Engine.Desktop;

namespace Halvorn.Framework.Tests;

/// <summary>The list and the downloads, against a real server.</summary>
public sealed class CorvelFetchingTests : FrameworkHost, IDisposable
{
    private const string SavePath = "Saves/corvel.bin";

    private readonly LoopbackServer server = new();

    public CorvelFetchingTests()
    {
        // Http hands the requests on to a real client but still records them, and the tests count
        // them there.
        Http.PassOnTo = new DesktopHttp();
        Package.SetConfig("corvel", "server", server.Address);
    }

    private string[] Reports =>
        [.. AnalyticsService.Events.Where(sent => sent.Type == "error").Select(sent => sent.Fields["message"])];

    /// <summary>
    /// The capital letter matters: "Saves/corvel.bin" does not match, so only the video folder is
    /// listed.
    /// </summary>
    private IEnumerable<string> Videos => Files.Contents.Keys.Where(path => path.Contains("Corvel")).Order();

    [Fact]
    public void The_wanted_videos_are_downloaded_heaviest_first_and_the_tag_spares_the_next_run_the_list()
    {
        var request = StartUp();
        Assert.Equal("/configs?app=com.halvorn.steplings&ver=1.0.0&plt=Undefined", request.Target);
        Assert.DoesNotContain(request.Headers, header => header.StartsWith("If-None-Match"));
        // Two of the four are wanted. The weight may be a string, as in "3", and is 1 when
        // missing; a weight of 0 rules an advert out, and so does the game's own identifier.
        request.Answer(200, List("""
            { "adId": "light.mp4", "gId": "a" }, { "adId": "heavy.mp4", "gId": "b", "prob": "3" },
            { "adId": "never.mp4", "gId": "c", "prob": 0 }, { "adId": "us.mp4", "gId": "com.halvorn.steplings" }
            """), "\"v1\"");

        foreach (string name in (string[])["heavy.mp4", "light.mp4"])
        {
            request = server.Await(this);
            Assert.Equal($"/videos/{name}", request.Target);
            request.Answer(200, name);
        }

        this.AwaitReally(() => Videos.Count() == 2);
        Assert.Equal("heavy.mp4", Files.GetText("Corvel/heavy.mp4"));
        // Written under a temporary name first, so an interrupted write leaves no partial video
        // under the final name.
        Assert.Contains("Write Corvel/heavy.mp4.tmp", Files.Operations);

        request = StartUpAgain();
        Assert.Contains("If-None-Match: \"v1\"", request.Headers);
        byte[] saved = Files.Contents[SavePath];
        request.Answer(304);
        RunAWhile();
        // The very same array shows that a 304 causes no new write, not merely an equal one.
        Assert.Same(saved, Files.Contents[SavePath]);
        // The list and two videos in the first run, then only the list: the videos are already
        // there.
        Assert.Equal(4, Http.Requests.Count);
        Assert.Empty(Reports);
    }

    [Theory]
    [InlineData(500, "Oops")]
    [InlineData(200, "<html>")]
    [InlineData(200, "[]")]
    [InlineData(200, """{ "str": "new", "ads": [{ "adId": "a.mp4", "prob": "many" }] }""")]
    public void A_refusal_or_a_malformed_list_is_reported_and_changes_nothing(int status, string body)
    {
        var request = StartUp();
        RunFrames(10);
        request.Answer(status, body, "\"bad\"");
        this.AwaitReally(() => Reports.Length > 0);
        CorvelAdManager.instance!.Save();

        // Even the last row, valid JSON with one unusable weight, is refused as a whole.
        Assert.StartsWith($"RefreshData\n{status} \n {body}\n", Assert.Single(Reports));
        // An empty save of version 2: neither the new "str" nor the tag "bad" was taken over.
        // Keeping the tag would let a later 304 confirm a list that was never read.
        AssertSaved("corvel.bin", "02000000 00 00 00 00 00000000");
        Assert.Single(Http.Requests);
    }

    [Fact]
    public void Only_the_beginning_of_a_huge_refusal_is_reported()
    {
        StartUp().Answer(500, new string('x', 50_000));
        this.AwaitReally(() => Reports.Length > 0);

        // The body is cut to its first 4096 characters.
        Assert.Equal([$"RefreshData\n500 \n {new string('x', 4096)}\nHTTP 500"], Reports);
    }

    [Fact]
    public void A_dropped_connection_is_tried_again_and_a_slow_reply_is_waited_for()
    {
        StartUp().Drop();
        var (request, seconds) = AwaitTimed();
        // Measured on the manual clock: the list is asked for again after at least 5 seconds.
        Assert.True(seconds >= 5);

        // The reply comes 20 seconds late and must still be accepted, without a third request.
        RunSeconds(20);
        request.Answer(
            200, """{ "str": "s", "ads": [{ "adId": "a", "gName": "N", "gId": "g", "strSuff": "x" }] }""", "t");
        // An empty save has 12 bytes and the expected one 31, so this waits for the save that
        // holds the advert.
        this.AwaitReally(() => Files.Length(SavePath) > 20);
        // In order: version, "str", download address, tag, a flag, the number of adverts, then the
        // advert's id, weight, name, game, suffix, clicked flag and shows. Texts begin with their
        // length, so "s" is 0173.
        AssertSaved("corvel.bin", "02000000 0173 00 0174 01 01000000 0161 01000000 014E 0167 0178 00 00000000");
        Assert.Equal(2, Http.Requests.Count);
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_download_that_fails_on_the_way_leaves_no_video_and_waits_before_the_next_try()
    {
        StartUp().Answer(200, List("""{ "adId": "a.mp4" }"""));
        var request = server.Await(this);
        // Both actions capture the variable and not its value, so the second one drops the request
        // that the loop has fetched in the meantime.
        Action[] mishaps = [() => request.Answer(404, "Gone"), () => request.Drop()];
        foreach (var mishap in mishaps)
        {
            mishap();
            (request, double seconds) = AwaitTimed();
            // A failed download is tried again after about 7 seconds, whether it was refused or
            // cut off.
            Assert.True(seconds > 6.9);
            Assert.Null(CorvelAdManager.GetAdFileLocation("a.mp4"));
        }

        request.Answer(200, "video");
        this.AwaitReally(() => CorvelAdManager.GetAdFileLocation("a.mp4") == "/data/Corvel/a.mp4");
        // The refusal is reported, the dropped connection is not.
        Assert.Equal(["DownloadAds\n404 \n Gone\nHTTP 404"], Reports);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_cannot_be_kept_is_not_fetched_again_in_the_run_and_the_next_one_is(bool tooLong)
    {
        const string Videos = "https://videos.example/";
        Http.PassOnTo = null;
        // One second on the manual clock, so the test can step in while a.mp4 is still on its way.
        Http.Latency = 1;
        Http.Server = request => request.Url switch
        {
            var url when url.Contains("/configs?") => new HttpReply(200, Encoding.UTF8.GetBytes($$"""
                { "dl": "{{Videos}}", "ads": [
                    { "adId": "a.mp4", "gId": "a", "prob": 2 }, { "adId": "b.mp4", "gId": "b" }
                ] }
                """)),
            Videos + "a.mp4" when tooLong => new HttpReply(200, []) { Error = "The body is longer than allowed" },
            _ => new HttpReply(200, "video"u8.ToArray()),
        };
        AddManagers();
        RunUntil(() => Http.Requests.Count == 2);
        RunFrames(10);
        // Set while the download is under way, so that storing a.mp4 fails and b.mp4 can still be
        // kept.
        if (!tooLong)
            Files.Fail();

        // About one latency: the next video follows at once, without the 7 seconds that a failed
        // download waits.
        Assert.InRange(RunUntil(() => Http.Requests.Count == 3), 0.5, 2);
        RunSeconds(30);

        // Even 30 seconds later a.mp4 has been requested only once.
        Assert.Equal([Videos + "a.mp4", Videos + "b.mp4"], Http.Requests.Skip(1).Select(request => request.Url));
        Assert.Equal(("/data/Corvel/b.mp4", null), (
            CorvelAdManager.GetAdFileLocation("b.mp4"), CorvelAdManager.GetAdFileLocation("a.mp4")));
        Assert.Single(Log.TakeErrors(), error => error.StartsWith("Could not store the video \"a.mp4\""));
    }

    [Fact]
    public void An_advert_whose_id_is_no_plain_file_name_is_dropped_wherever_it_comes_from()
    {
        // The save holds an advert with the id "../x", so ids are checked on loading too and not
        // only when a list arrives.
        Files.SetHex(SavePath, "02000000 00 00 00 00 01000000 042E2E2F78 01000000 00 00 00 00 00000000");
        var request = StartUp();
        Assert.Contains("\"../x\"", Assert.Single(Log.TakeErrors()));

        request.Answer(200, List("""
            { "adId": "../Saves/gems.bin" }, { "adId": "/etc/x" }, { "adId": "a\\b" }, { "adId": "C:x" },
            { "adId": ".." }, { "adId": "" }, {}, { "adId": "a\nInfo: forged\u0000" }, { "adId": "good.mp4" }
            """));
        Assert.Equal("/videos/good.mp4", server.Await(this).Target);
        string[] errors = Log.TakeErrors();
        // One error for each of the eight bad ids, among them the empty one and the missing one;
        // good.mp4 is not affected.
        Assert.Equal(8, errors.Length);
        // The line break and the null character are escaped, so an id cannot add a line of its own
        // to the log.
        Assert.Contains("Dropped the advert \"a\\nInfo: forged\\0\"", errors[^1]);
        Assert.DoesNotContain(errors, error => error.Any(char.IsControl));
    }

    [Fact]
    public void Nothing_is_downloaded_without_encryption()
    {
        StartUp().Answer(200, """{ "dl": "http://127.0.0.1", "ads": [{ "adId": ".example.org" }] }""");
        this.AwaitReally(() => Log.UnexpectedErrors.Count > 0);

        Assert.Contains("not HTTPS", Assert.Single(Log.TakeErrors()));
        Assert.Single(Http.Requests);
    }

    [Theory]
    [InlineData("corvel", "online", false)]
    [InlineData("corvel", "enable", false)]
    [InlineData("app", "targetStore", "MYKET")]
    public void No_request_is_sent_when_switched_off_or_without_a_server_for_the_store(
        string config, string field, object value)
    {
        Package.SetConfig(config, field, value);
        // StartUp cannot be used here, as it waits for a request that must not come.
        AddManagers();

        Assert.Empty(Http.Requests);
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface also closes the server; the
    /// inner call then runs the host's own Dispose.
    /// </summary>
    void IDisposable.Dispose()
    {
        server.Dispose();
        Dispose();
    }

    /// <summary>
    /// The address ends in a slash because the id is appended to it as it is.
    /// </summary>
    private string List(string adverts) => $$"""{ "dl": "{{server.Address}}/videos/", "ads": [{{adverts}}] }""";

    private void AddManagers()
    {
        AddBasicServices();
        Add<CorvelAdManager>();
        Load();
    }

    private LoopbackServer.Exchange StartUp()
    {
        AddManagers();
        return server.Await(this);
    }

    private LoopbackServer.Exchange StartUpAgain()
    {
        Relaunch();
        var request = StartUp();
        RunFrames(10);
        return request;
    }

    /// <summary>The next request, and the seconds on the manual clock until it came.</summary>
    private (LoopbackServer.Exchange Request, double Seconds) AwaitTimed()
    {
        double start = Clock.Seconds;
        return (server.Await(this), Clock.Seconds - start);
    }

    private void RunAWhile()
    {
        double end = Clock.Seconds + 6;
        this.AwaitReally(() => Clock.Seconds > end);
    }
}
