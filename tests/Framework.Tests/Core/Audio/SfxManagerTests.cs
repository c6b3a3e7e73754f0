/*
 * Plays effects against a scripted audio device and checks which plays are refused, which source
 * each one gets and what is heard. The constructor adds forty effects under the configuration
 * "game" and loads. The tests on source choice first start one effect per source, then ask for
 * "long-39", which must not be among those already started, and compare its source with theirs.
 */
namespace Halvorn.Framework.Tests;

public sealed class SfxManagerTests : FrameworkHost
{
    private readonly SfxManager sfx;

    public SfxManagerTests()
    {
        AddBasicServices();
        sfx = AddAudio();
        sfx.AddConfig(new SfxConfig("game", [.. Enumerable.Range(0, 40).Select(i => Effect($"long-{i}"))]));
        Load();
    }

    [Fact]
    public void An_effect_repeats_only_after_the_interval_and_each_way_of_naming_it_is_guarded_apart()
    {
        Assert.NotNull(sfx.Play("click"));
        Assert.NotNull(sfx.Play("default", "click"));
        // The guard is still closed two frames after the first play and open after the third.
        RunFrames(2);
        Assert.Null(sfx.Play("click"));
        RunFrames();
        Assert.NotNull(sfx.Play("click"));

        Assert.Equal(["click", "click", "click"], Audio.Heard);
    }

    [Fact]
    public void An_id_alone_is_sought_in_every_default_configuration_and_an_unknown_one_plays_nothing()
    {
        sfx.AddConfig(new SfxConfig("default", Effect("win")));

        PlayingSoundEffect win = sfx.Play("win")!;
        Assert.Equal(("win", 0.5f * 0.8f * 0.5f, 1f), (win.id, win.volume, win.volumeModifier));
        // long-0 exists, but only in "game", which an id alone does not reach. That miss logs the
        // one warning that begins with "Sound"; the missing configuration on the next line adds no
        // second one.
        Assert.Null(sfx.Play("long-0"));
        Assert.Null(sfx.Play("missing-config", "win"));

        Assert.Equal(["win"], Audio.Heard);
        Assert.Contains("long-0", Assert.Single(Log.Warnings, warning => warning.StartsWith("Sound")));
    }

    [Fact]
    public void With_every_source_busy_the_oldest_that_is_no_loop_makes_way_and_starts_at_normal_pitch()
    {
        var playing = Enumerable.Range(0, SfxManager.SOURCE_COUNT).Select(i => sfx.Play("game", $"long-{i}")!).ToList();
        // The loop flag shields the oldest effect, so the second oldest gives up its source. Its
        // doubled pitch must be back at 1 for the newcomer.
        playing[0].source.Loops = true;
        playing[1].SetPitch(2);

        var extra = sfx.Play("game", "long-39")!;

        Assert.Equal(SfxManager.SOURCE_COUNT, playing.DistinctBy(effect => effect.source).Count());
        Assert.Same(playing[1].source, extra.source);
        Assert.Equal(1, extra.source.Pitch);
    }

    [Fact]
    public void A_source_whose_sound_is_over_is_used_before_any_sound_is_cut_off()
    {
        var playing = Enumerable.Range(0, SfxManager.SOURCE_COUNT).Select(i => sfx.Play("game", $"long-{i}")!).ToList();
        sfx.Stop(playing[20]);
        // Game time has to pass before a stopped source is free: with a time scale of 0, the same
        // stop leaves playing[0] to be cut off instead.
        RunSeconds(0.2);

        Assert.Same(playing[20].source, sfx.Play("game", "long-39")!.source);
    }

    [Fact]
    public void With_every_source_a_playing_loop_the_oldest_makes_way()
    {
        var playing = Enumerable.Range(0, SfxManager.SOURCE_COUNT).Select(i => sfx.Play("game", $"long-{i}")!).ToList();
        playing.ForEach(effect => effect.source.Loops = true);

        Assert.Same(playing[0].source, sfx.Play("game", "long-39")!.source);
    }

    [Fact]
    public void A_source_whose_sound_is_over_is_not_free_again_while_the_game_stands_still()
    {
        var playing = Enumerable.Range(0, SfxManager.SOURCE_COUNT).Select(i => sfx.Play("game", $"long-{i}")!).ToList();
        sfx.Stop(playing[20]);
        Time.Scale = 0;
        RunSeconds(0.5);

        Assert.Same(playing[0].source, sfx.Play("game", "long-39")!.source);
    }

    [Fact]
    public void Switching_the_sound_off_silences_what_is_playing_and_what_starts()
    {
        sfx.Play("game", "long-0");
        Preferences.SetSound(false);
        sfx.Play("game", "long-1");
        RunFrames();

        Assert.All(Audio.Voices, voice => Assert.Equal(0, voice.Settings.Gain));
        Assert.Equal(["long-0"], Audio.Heard);
    }

    [Fact]
    public void No_effect_carries_over_into_a_new_level()
    {
        var effect = sfx.Play("game", "long-0")!;

        BeginLevel();

        Assert.False(effect.source.IsPlaying);
    }

    /// <summary>
    /// The volumes 0.8 and 0.5 enter the product expected for "win", so a change here must be made
    /// there too.
    /// </summary>
    private static SoundEffect Effect(string id) => new(id, 0.8f, new SoundEffect.Clip(new(id, 10, _ => { }), 0.5f));
}
