using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>The system's default sound output, fed from a <see cref="VoiceMixer"/> on SDL's audio thread.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private const int BlockLength = 512;

    /// <summary>
    /// The sources play at half their volume or less, which leaves room for a crowd of effects over the music; here the
    /// mix is brought up to the level of other games, and the mixer's limiter keeps a crowd from clipping.
    /// </summary>
    public const float Loudness = 2;

    private readonly VoiceMixer mixer = new(Loudness);
    private GCHandle<VoiceMixer> mixerHandle;
    private SDL_AudioStream* stream;

    private SdlAudioDevice()
    {
        mixerHandle = new GCHandle<VoiceMixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = VoiceMixer.Channels,
            freq = Waveform.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<VoiceMixer>.ToIntPtr(mixerHandle));
    }

    /// <summary>Opens the output, or returns null on a machine without one.</summary>
    public static SdlAudioDevice? TryOpen()
    {
        AlsaComplaints.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = new SdlAudioDevice();
        if (device.stream is not null && SDL_ResumeAudioStreamDevice(device.stream))
            return device;

        device.Dispose();
        return null;
    }

    public void Preload(AudioClip clip) => clip.GetSamplesAsync();

    public int Play(AudioClip clip, VoiceSettings settings) => mixer.Play(clip, settings);

    public void Adjust(int voice, VoiceSettings settings) => mixer.Adjust(voice, settings);

    public void Stop(int voice) => mixer.Stop(voice);

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        if (!mixerHandle.IsAllocated)
            return;

        // Destroying the stream waits for a running callback, so the handle is not in use afterwards.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixerHandle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = GCHandle<VoiceMixer>.FromIntPtr(handle).Target;
        float* block = stackalloc float[BlockLength];
        // Whole frames only, since the mixer turns both sides of a frame down together.
        const int frameBytes = VoiceMixer.Channels * sizeof(float);
        int samples = (neededBytes + frameBytes - 1) / frameBytes * VoiceMixer.Channels;
        for (int needed = samples; needed > 0; needed -= BlockLength)
        {
            int length = Math.Min(needed, BlockLength);
            mixer.Render(new Span<float>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
        }
    }
}
