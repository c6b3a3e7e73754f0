namespace Halvorn.Testing;

/// <summary>A machine that cannot play videos, unless a test gives it a decoder.</summary>
public sealed class ScriptedVideo : IVideoDecoder
{
    /// <summary>The paths that were asked for.</summary>
    public List<string> Opened { get; } = [];

    public IVideoDecoder? PassOnTo { get; set; }

    public IVideoStream? Open(string fullPath, int width, int height)
    {
        Opened.Add(fullPath);
        return PassOnTo?.Open(fullPath, width, height);
    }
}
