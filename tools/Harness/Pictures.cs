namespace Halvorn.Testing;

/// <summary>Pictures of a host that was given an <see cref="OffscreenDisplay"/>.</summary>
public static class Pictures
{
    /// <summary>Runs one frame and returns it as the player would see it.</summary>
    public static Texture TakePicture(this TestHost host)
    {
        var display = host.Display as OffscreenDisplay
            ?? throw new InvalidOperationException("The host has no offscreen display.");
        bool drewEveryFrame = display.DrawsEveryFrame;
        display.DrawsEveryFrame = true;
        host.RunFrames();
        display.DrawsEveryFrame = drewEveryFrame;
        return display.Capture();
    }

    /// <summary>Runs one frame and writes it to a PNG file, making the folder if need be.</summary>
    public static void SavePicture(this TestHost host, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Png.Encode(host.TakePicture()));
    }
}
