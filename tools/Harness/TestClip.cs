using System.Diagnostics;

namespace Halvorn.Testing;

/// <summary>Videos made on the spot by ffmpeg, which scripts/setup installs.</summary>
public static class TestClip
{
    /// <summary>Writes an MP4 file: half a second of red and half a second of blue, over a green lower half.</summary>
    public static byte[] Write(string path)
    {
        const string picture =
            "color=red:64x64:d=1,drawbox=c=blue:t=fill:enable='gte(t,0.5)',drawbox=y=32:c=lime:t=fill";
        using var ffmpeg = Process.Start(
            "ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", picture, "-c:v", "mpeg4", "-f", "mp4", path]);
        ffmpeg.WaitForExit();
        return File.ReadAllBytes(path);
    }

    /// <summary>"red", "green" or "blue"; "other" for anything that is not clearly one of them.</summary>
    public static string NameOf(Color color) => color switch
    {
        { R: > 0.8f, G: < 0.2f, B: < 0.2f } => "red",
        { R: < 0.2f, G: > 0.8f, B: < 0.2f } => "green",
        { R: < 0.2f, G: < 0.2f, B: > 0.8f } => "blue",
        _ => "other",
    };
}
