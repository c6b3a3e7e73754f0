namespace Halvorn.Engine;

/// <summary>Plays a local file into a texture, silently, in a loop and on real time. It stops when disabled.</summary>
public sealed class VideoPlayer : Component
{
    /// <summary>After a longer hold-up the video goes on where it was instead of racing to catch up.</summary>
    private const float MaxFramesBehind = 3;

    private IVideoStream? stream;
    private float framesDue;

    public RenderTexture Target { get; init; } = null!;

    /// <summary>The full path of the file that <see cref="Play"/> opens.</summary>
    public string? Source { get; set; }

    /// <summary>False also when the file, or any file, turns out not to be playable here.</summary>
    public bool IsPlaying => stream is not null;

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Stop();
        if (Source is not null)
            stream = Host.Current.Video.Open(Source, Target.Width, Target.Height);
        framesDue = 0;
    }

    /// <summary>The texture keeps the last picture.</summary>
    public void Stop()
    {
        stream?.Dispose();
        stream = null;
    }

    protected override void Frame()
    {
        if (stream is null)
            return;

        if (stream.Failure is { } failure)
        {
            Log.Warning($"Could not play \"{Source}\": {failure}");
            Stop();
            return;
        }

        framesDue = MathF.Min(framesDue + Time.RealDelta * IVideoDecoder.FramesPerSecond, MaxFramesBehind);
        for (; framesDue >= 1 && stream.TryReadFrame(Target.Pixels); framesDue--)
            Target.MarkChanged();
    }

    protected override void Disabled() => Stop();
}
