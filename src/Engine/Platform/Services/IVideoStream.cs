namespace Halvorn.Engine;

/// <summary>A video being decoded. Disposing it ends the decoding.</summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Why no more pictures will come, once that is so.</summary>
    string? Failure { get; }

    /// <summary>Takes the next picture if it is ready, laid out like <see cref="Texture.Pixels"/>.</summary>
    bool TryReadFrame(Span<byte> pixels);
}
