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

    /// <summary>
    /// How long a paused output goes on giving silence before the device stops: long enough for the fade-out to have
    /// been heard through the system's buffers, which a device that stops at once would cut off in the middle.
    /// </summary>
    private static readonly TimeSpan StopAfterFade = TimeSpan.FromSeconds(0.25);

    private readonly VoiceMixer mixer = new(Loudness);
    private readonly Lock pausing = new();
    private Timer? stopping;

    /// <summary>Counts the pauses, so that a stop meant for an earlier one is not made.</summary>
    private int pauses;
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

    /// <summary>Fades the output out and then stops the device, or starts it again and fades the output back in.</summary>
    public void SetPaused(bool paused)
    {
        mixer.IsHeld = paused;
        lock (pausing)
        {
            stopping?.Dispose();
            stopping = null;
            if (!paused)
            {
                pauses++;
                SDL_ResumeAudioStreamDevice(stream);
                return;
            }

            int pause = ++pauses;
            stopping = new Timer(_ =>
            {
                lock (pausing)
                {
                    if (stream is not null && pause == pauses && mixer.IsHeld)
                        SDL_PauseAudioStreamDevice(stream);
                }
            }, null, StopAfterFade, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose()
    {
        if (!mixerHandle.IsAllocated)
            return;

        // Destroying the stream waits for a running callback, so the handle is not in use afterwards.
        lock (pausing)
        {
            stopping?.Dispose();
            stopping = null;
            SDL_DestroyAudioStream(stream);
            stream = null;
        }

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
