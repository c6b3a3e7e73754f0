namespace Halvorn.Engine;

/// <summary>
/// A texture that is painted while the application runs: through its pixels, as a video player does, or as a
/// <see cref="Camera.Target"/>. What a camera draws stays with the display and never shows in the pixels.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, new byte[width * height * 4])
{
    public void Clear(Color color)
    {
        var channels = Vector4.Round(new Vector4(color.R, color.G, color.B, 1) * color.A * 255);
        for (int i = 0; i < Pixels.Length; i++)
            Pixels[i] = (byte)channels[i % 4];
        MarkChanged();
    }
}
