/*
 * Checks how screenshots are named, written and shared, and how the icon and the profile link go
 * out, with the results read from the host's Files, ShareSheet and Links. The constructor adds the
 * services but does not load them. Tests that need them running call Load themselves, after
 * setting any package configuration. Captures and shares finish over later frames, so the tests
 * run time before they look.
 */
namespace Halvorn.Framework.Tests;

public sealed class SharingTests : FrameworkHost
{
    public SharingTests()
        : base(new StillDisplay())
    {
        AddBasicServices();
        Add<Input>();
        Add<DebugShortcuts>();
        Add<ScreenshotManager>();
        Add<SocialManager>();
    }

    private static SocialManager Social => SocialManager.instance;

    private IEnumerable<string> Screenshots =>
        Files.Contents.Keys.Where(path => path.StartsWith("Screenshots/")).Order();

    /// <summary>
    /// A deleted number of 0 matches no file, so nothing is missing in those rows. With 14 files a
    /// gap at 13 is filled, but one at 3 is too far back and the name becomes a15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 11)]
    [InlineData(14, 3, 15)]
    [InlineData(14, 13, 13)]
    public void The_next_name_follows_the_last_file_or_fills_a_gap_near_it(int files, int deleted, int next)
    {
        foreach (int number in Enumerable.Range(1, files).Where(number => number != deleted))
            Files.SetText($"Shots/a{number}.png", "");

        Assert.Equal($"a{next}.png", ScreenshotManager.GetNextOutputFileName("Shots", "a", ".png"));
    }

    [Fact]
    public void Two_captures_in_one_frame_make_two_pictures()
    {
        Load();

        ScreenshotManager.instance.Capture();
        // The key asks for a second capture while the first is still pending, so the two must not
        // settle on the same file name.
        PressKey("\\");
        RunUntil(() => !ScreenshotManager.instance.IsCapturing());

        Assert.Equal(["Screenshots/Screenshot-1.png", "Screenshots/Screenshot-2.png"], Screenshots);
        // The first byte of a PNG file is not a letter; the three after it spell the format's
        // name.
        Assert.All(Screenshots, path => Assert.Equal("PNG"u8, Files.Contents[path].AsSpan(1, 3)));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_not_shared_and_does_not_block_the_next()
    {
        Load();
        RunSeconds(2);
        Files.Fail();
        Social.ShareScreenshot();
        RunSeconds(1);
        Assert.StartsWith("Could not write Screenshots/Screenshot-1.png", Assert.Single(Log.TakeErrors()));

        // The failed write left no file, so number 1 is free again, and this share must not be
        // held up by the one before.
        Social.ShareScreenshot();
        RunSeconds(1);

        Assert.Equal("/data/Screenshots/Screenshot-1.png", Assert.Single(ShareSheet.Shared).FilePath);
    }

    [Theory]
    [InlineData("UNDEFINED", "/store/apps/details?id=com.halvorn.steplings")]
    [InlineData("APP_STORE", "/app/id42")]
    [InlineData("CAFE_BAZAAR", "/app/?id=com.halvorn.steplings&ref=share")]
    [InlineData("MYKET", "/app/com.halvorn.steplings/")]
    public void The_icon_is_shared_once_with_the_link_of_the_target_store(string store, string link)
    {
        Package.SetConfig("app", "targetStore", store);
        Package.SetConfig("app", "iOSAppId", "42");
        Load();

        Social.ShareSimple();
        // This repeat comes before the first share has finished, and must add neither a second
        // sheet nor a second analytics event.
        Social.ShareSimple();
        RunSeconds(1);

        var shared = Assert.Single(ShareSheet.Shared);
        Assert.Equal(("Share Steplings", "Steplings"), (shared.Title, shared.Subject));
        Assert.StartsWith("Have you ever played Steplings?\nDownload it for free from here:\nhttps://", shared.Text);
        Assert.EndsWith($"{link}\n\n#Steplings", shared.Text);
        Assert.Equal("/data/SharePictures/Icon.jpg", shared.FilePath);
        Assert.True(Files.Exists("SharePictures/Icon.jpg"));
        Assert.Single(AnalyticsService.Ids, "Social:Share");
    }

    /// <summary>
    /// When an application takes the link, the callback comes after 1.3 seconds and one link was
    /// opened. Otherwise the web address is opened too and the callback comes half a second later.
    /// </summary>
    [Theory]
    [InlineData(true, 1.3, "instagram")]
    [InlineData(false, 1.8, "instagram https")]
    public void The_profile_opens_on_the_web_only_when_no_application_took_the_link(
        bool isInstalled, double seconds, string schemes)
    {
        Load();
        bool isDone = false;

        Social.OpenInstagram(() => isDone = true);
        // A pause stands for the other application coming to the front. When none is installed,
        // both calls pass false and the game is not interrupted.
        Runtime.SetPaused(isInstalled);
        Runtime.SetPaused(false);

        Assert.Equal(seconds, RunUntil(() => isDone), 0.02);
        Assert.Equal(schemes.Split(' '), Links.Opened.Select(link => new Uri(link).Scheme));
        Assert.All(Links.Opened, link => Assert.Contains("halvorn_games", link));
    }

    private sealed class StillDisplay : IDisplay
    {
        public float SceneScale { get; set; }

        public FrameStatistics Statistics => default;

        public void Draw() { }

        /// <summary>
        /// One opaque pixel, four bytes, is enough for a capture to be encoded as a picture.
        /// </summary>
        public Texture Capture() => new(1, 1, [255, 0, 0, 255]);

        public void WarmUp(IReadOnlyList<Material> materials) { }
    }
}
