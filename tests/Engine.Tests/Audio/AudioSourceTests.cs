/*
 * Plays a one-second clip through an AudioSource on a scene object and checks what reaches the
 * recorded voices in Audio. Most changes are made after Play, so they must act on the voice
 * already sounding and not only on the next one.
 */
namespace Halvorn.Engine.Tests;

public sealed class AudioSourceTests : TestHost
{
    private readonly AudioSource source = new() { Clip = new AudioClip("second", 1, _ => { }) };

    public AudioSourceTests() => new SceneObject("Speaker").Add(source);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5)]
    public void A_clip_lasts_its_length_over_the_pitch_in_real_time(float pitch, double seconds)
    {
        // With game time standing still, the clip can end only if its length is counted in real
        // time.
        Time.Scale = 0;
        source.Play();
        source.Pitch = pitch;

        Assert.Equal(seconds, RunUntil(() => !source.IsPlaying), 0.04);
        Assert.Equal(pitch, Assert.Single(Audio.Voices).Settings.Pitch);
    }

    [Fact]
    public void A_loop_plays_until_its_object_is_switched_off()
    {
        source.Loops = true;
        source.Play();
        RunSeconds(3);
        Assert.True(source.IsPlaying);

        source.Object.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.True(Audio.Voices[0].WasStopped);
    }

    /// <summary>
    /// Gain is volume times 10^(decibels / 20): at -20 dB, 0.5 * 0.1 = 0.05. At -80 dB that would
    /// be 0.00005, more than the tolerance, so this level has to count as full silence.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.5)]
    [InlineData(-20, false, 0.05)]
    [InlineData(-80, false, 0)]
    [InlineData(0, true, 0)]
    public void The_group_and_the_mute_reach_a_sound_that_is_playing(float decibels, bool muted, double gain)
    {
        (source.Group, source.Volume) = (new AudioMixerGroup("Volume"), 0.5f);
        source.Play();

        source.Group.SetParameter("Volume", decibels);
        source.IsMuted = muted;
        RunFrames();

        Assert.Equal(gain, Audio.Voices[0].Settings.Gain, 1e-6);
    }

    [Fact]
    public void A_paused_application_holds_its_sounds()
    {
        source.Play();
        Runtime.SetPaused(true);
        // Five times the clip's length, so it would be over had the pause not held it.
        RunSeconds(5);
        Assert.True(Audio.IsPaused);

        Runtime.SetPaused(false);
        RunFrames(2);

        Assert.False(Audio.IsPaused);
        Assert.True(source.IsPlaying);
    }
}
