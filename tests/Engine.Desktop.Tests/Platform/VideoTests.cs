/*
 * Plays clips through FfmpegDecoder into a small render texture and watches its pixels or the
 * warnings. Each test starts from the constructor's player and its freshly written clip in a
 * temporary folder, which is deleted when the runtime stops. Decoding takes real time, so the
 * tests wait for a condition before they assert.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class VideoTests : TestHost
{
    private readonly VideoPlayer player;

    public VideoTests()
    {
        var folder = Directory.CreateTempSubdirectory();
        Runtime.Stopped += () => folder.Delete(recursive: true);
        Video.PassOnTo = new FfmpegDecoder();
        player = new SceneObject("Video").Add(new VideoPlayer { Target = new RenderTexture(15, 21) });
        // A name full of characters that a shell or a numbered file pattern would read as its own.
        player.Source = Path.Join(folder.FullName, "-a clip; $(with) 'odd' %d.mp4");
        TestClip.Write(player.Source);
    }

    [Fact]
    public void A_clip_plays_upright_and_loops_until_its_player_is_hidden()
    {
        player.Play();
        // Rows count from the bottom, so 18 of 21 is near the top. Red a second time means that
        // the clip has begun again.
        foreach (string top in (string[])["red", "blue", "red"])
            this.AwaitReally(() => TestClip.NameOf(player.Target.GetPixel(7, 18)) == top);
        Assert.Equal(("green", 1), (TestClip.NameOf(player.Target.GetPixel(7, 2)), player.Target.GetPixel(7, 2).A));

        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData("not a video")]
    [InlineData("ffconcat version 1.0\nfile other.mp4\n")]
    public void Rubbish_and_playlists_end_in_a_warning(string contents)
    {
        // The good clip stays within the playlist's reach, so following it would play instead of
        // warn.
        File.Move(player.Source!, Path.Join(Path.GetDirectoryName(player.Source), "other.mp4"));
        File.WriteAllText(player.Source!, contents);

        player.Play();
        this.AwaitReally(() => !player.IsPlaying);

        Assert.StartsWith("Could not play", Assert.Single(Log.Warnings));
        Assert.Equal(0, player.Target.Version);
    }

    [Fact]
    public void Without_ffmpeg_there_is_one_warning()
    {
        Video.PassOnTo = new FfmpegDecoder(searchPath: "");

        player.Play();
        player.Play();

        Assert.False(player.IsPlaying);
        Assert.Contains("ffmpeg", Assert.Single(Log.Warnings));
    }
}
