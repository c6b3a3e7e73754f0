/*
 * Checks how the music manager changes, stops and resumes tracks, by looking at the voices that a
 * recording audio output holds. The constructor plays "main" for a second, so the tests begin with
 * it at its full gain of 0.5. They then ask for a track or a stop, run frames, and compare the
 * gain, the names heard and the time taken. Gain looks at the newest voice, so after a change it
 * means the new track.
 */
namespace Halvorn.Framework.Tests;

public sealed class MusicManagerTests : FrameworkHost
{
    public MusicManagerTests()
    {
        AddBasicServices();
        // "boss" brings a second of silence before it and "lost" has no clip, for the tests of
        // pauses and of errors.
        AddAudio(Track("main"), Track("boss") with { silentDuration = 1 }, Track("calm"), new MusicTrack("lost", null));
        Load();
        Music.Play("main");
        RunSeconds(1);
    }

    private static MusicManager Music => AudioManager.Music;

    private float Gain => Audio.Voices[^1].Settings.Gain;

    [Fact]
    public void A_change_fades_out_keeps_silence_and_fades_in_whatever_the_time_scale()
    {
        // Scaled time stands still from here on, so the fades must run on real time to finish.
        Time.Scale = 0;
        Music.Play("boss");

        // The three waits follow one another: 0.1 seconds of fade-out, the silence of "boss", and
        // 0.25 seconds of fade-in.
        Assert.Equal(0.1, RunUntil(() => Gain == 0), 0.02);
        Assert.Equal(1, RunUntil(() => Audio.Heard.Contains("boss")), 0.04);
        Assert.Equal(0.25, RunUntil(() => Gain == 0.5f), 0.04);
        Assert.True(Audio.Voices[^1].Settings.Loops);
    }

    [Fact]
    public void The_music_gives_way_to_the_effects_and_they_to_nothing()
    {
        AudioManager.Sfx.Play("click");

        Assert.Equal([("main", true), ("click", false)],
            Audio.Voices.Where(voice => voice.WasAudible).Select(voice => (voice.Clip.Name, voice.Settings.Ducks)));
    }

    [Fact]
    public void A_fade_counts_a_long_frame_as_a_fifteenth_of_a_second()
    {
        // A frame of 0.2 seconds counts as 1/15, so 0.25 seconds need 3.75 frames, rounded up to
        // four.
        FramesPerSecond = 5;
        Music.Play("calm");
        RunUntil(() => Audio.Heard.Contains("calm"));

        // The fade-in of 0.25 s takes four frames of 0.2 s, the first of which started the track.
        Assert.Equal(0.6, RunUntil(() => Gain == 0.5f), 0.01);
    }

    /// <summary>
    /// In "boss main" the first request is overtaken before "boss" is heard. In "calm stop" the
    /// stop arrives while "main" fades out for "calm", and "calm" still comes in.
    /// </summary>
    [Theory]
    [InlineData("main", "main")]
    [InlineData("boss calm", "main calm")]
    [InlineData("boss main", "main")]
    [InlineData("stop main", "main")]
    [InlineData("calm stop", "main calm")]
    public void Only_the_last_track_asked_for_plays_even_one_that_was_fading_out(string requests, string heard)
    {
        foreach (string request in requests.Split(' '))
        {
            if (request == "stop")
                Music.Stop();
            else
                Music.Play(request);
            // Two frames are less than the fade-out, so the next request falls into the middle of
            // it.
            RunFrames(2);
        }

        RunSeconds(2);

        Assert.Equal(heard.Split(' '), Audio.Heard);
        Assert.Equal(0.5f, Gain);
    }

    [Theory]
    [InlineData("boss")]
    [InlineData("stop")]
    public void The_track_asked_for_again_while_it_fades_out_goes_on_and_comes_back_to_its_volume(string request)
    {
        // The voice is kept so that the end of the test can tell a resumed track from a new voice
        // with the same clip.
        RecordedVoice main = Audio.Voices[^1];
        if (request == "stop")
            Music.Stop();
        else
            Music.Play(request);
        RunFrames(2);
        Assert.InRange(main.Settings.Gain, 0.01f, 0.49f);

        Music.Play("main");
        RunSeconds(2);

        Assert.Same(main, Audio.Voices[^1]);
        Assert.False(main.WasStopped);
        Assert.Equal(0.5f, main.Settings.Gain);
    }

    [Fact]
    public void After_a_stop_the_next_track_starts_at_once_without_its_silence()
    {
        Music.Stop();
        RunSeconds(0.5);
        // After a stop the voice stays alive at gain zero.
        Assert.Equal((0, false), (Gain, Audio.Voices[^1].WasStopped));

        Music.Play("boss");

        // "boss" would otherwise wait a second; with no music to fade out, that silence is
        // skipped.
        Assert.Equal(0, RunUntil(() => Audio.Heard.Contains("boss")), 0.02);
    }

    [Fact]
    public void The_sound_setting_mutes_the_music_without_stopping_it()
    {
        Preferences.SetSound(false);
        RunFrames();
        Assert.Equal(0, Gain);

        Preferences.SetSound(true);
        RunFrames();

        Assert.Equal(0.5f, Gain);
        Assert.Equal(["main"], Audio.Heard);
    }

    /// <summary>
    /// Ids are compared with regard to case, so "Main" is unknown although "main" exists.
    /// </summary>
    [Theory]
    [InlineData("Main", "Music track with ID \"Main\" not found in music config")]
    [InlineData("lost", "Music track with ID \"lost\" does not have a valid clip")]
    public void A_track_that_cannot_be_played_is_reported_and_the_music_goes_on(string id, string error)
    {
        Music.Play(id);
        RunSeconds(1);

        Assert.Equal([error], Log.TakeErrors());
        Assert.Equal(0.5f, Gain);
    }

    [Fact]
    public void Without_its_configuration_the_music_is_missed_once_at_the_start_and_at_every_request()
    {
        // The constructor has already set up audio with music, so a fresh run is needed to add
        // effects without it.
        Relaunch();
        AddBasicServices();
        var click = new SoundEffect("click", 1, new SoundEffect.Clip(new AudioClip("click", 0.1f, _ => { })));
        AudioManager.AddTo(new SceneObject("Audio"), new SfxConfig(SfxConfig.DEFAULT_ID, click));
        Load();
        Assert.Equal(["Music config not found"], Log.Warnings);
        // "main" was already heard in the first run, so the count is compared instead of expecting
        // silence.
        int heard = Audio.Heard.Count();

        Music.Play("main");
        RunSeconds(1);

        Assert.Equal(["Music config not found"], Log.TakeErrors());
        Assert.Equal(heard, Audio.Heard.Count());
    }

    private static MusicTrack Track(string id) => new(id, new AudioClip(id, 30, _ => { }));
}
