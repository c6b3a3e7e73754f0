/*
 * Runs the audio device on drivers picked by SDL hints: one that does not exist, and the disk
 * driver, which writes its output to a temporary file that the test measures.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class SdlAudioDeviceTests : IDisposable
{
    private readonly string recording = Path.GetTempFileName();

    private long RecordedBytes => new FileInfo(recording).Length;

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        File.Delete(recording);
    }

    [Fact]
    public void There_is_no_device_on_a_machine_without_sound()
    {
        Choose(SDL_HINT_AUDIO_DRIVER, "missing");

        Assert.Null(SdlAudioDevice.TryOpen());
    }

    [Fact]
    public async Task A_clip_reaches_the_output_made_louder_unless_the_device_is_paused()
    {
        Choose(SDL_HINT_AUDIO_DRIVER, "disk");
        Choose(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        // PeakAfterListening casts the file's bytes to float, so the output has to be in that
        // format.
        Choose(SDL_HINT_AUDIO_FORMAT, "F32");
        var hum = new AudioClip("hum", 0.1f, sound => sound.Mix(Synth.Tone(0.1f, _ => 200, 0.8f)));
        await hum.GetSamplesAsync();
        using var device = SdlAudioDevice.TryOpen()!;

        device.SetPaused(true);
        // The clip lasts only 0.1 seconds; looping keeps it sounding throughout the wait.
        device.Play(hum, new VoiceSettings(Gain: 0.5f, Pitch: 1, Loops: true));
        Assert.Equal(0, PeakAfterListening());

        // The sources leave headroom, which the device makes up for.
        device.SetPaused(false);
        Assert.Equal(0.8, PeakAfterListening(), 0.01);
    }

    /// <summary>
    /// Override priority beats an environment variable of the same name.
    /// </summary>
    private static void Choose(Utf8String hint, string value) =>
        SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    /// <summary>
    /// Waits for fresh output but takes the peak of the whole recording, so the silent check has to
    /// precede the audible one.
    /// </summary>
    private double PeakAfterListening()
    {
        long enough = RecordedBytes + Waveform.SampleRate;
        Assert.True(SpinWait.SpinUntil(() => RecordedBytes > enough, TimeSpan.FromSeconds(20)));
        return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().Max(MathF.Abs);
    }
}
