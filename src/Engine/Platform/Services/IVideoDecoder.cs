namespace Halvorn.Engine;

/// <summary>Turns video files into pictures, beside the frames. Sound is left out.</summary>
public interface IVideoDecoder
{
    /// <summary>The rate to which every video is converted.</summary>
    const int FramesPerSecond = 30;

    /// <summary>Starts decoding a local file round and round, scaled and cropped to fill a size in pixels.</summary>
    /// <returns>Null when this machine cannot play videos.</returns>
    IVideoStream? Open(string fullPath, int width, int height);
}
