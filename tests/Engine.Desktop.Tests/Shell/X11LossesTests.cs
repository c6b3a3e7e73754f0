using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop.Tests;

/// <summary>On a display server of its own, where Xlib's own handler would end the test run at the first error.</summary>
public sealed partial class X11LossesTests : IDisposable
{
    private const string Library = "libX11.so.6";
    private const nuint Ours = 0x1FFFF1, Another = 0x1FFFF2;

    private readonly Process server;
    private readonly nint display;

    public X11LossesTests()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        string numberFile = Path.Join(folder, "display");
        server = Process.Start(new ProcessStartInfo(
            "sh", ["-c", $"exec Xvfb -displayfd 3 -nolisten tcp -screen 0 320x240x24 3>'{numberFile}'"])
        {
            RedirectStandardError = true,
        })!;
        for (var waited = Stopwatch.StartNew(); display == 0 && waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(50))
        {
            if (File.Exists(numberFile) && File.ReadAllText(numberFile).Trim() is [_, ..] number)
                display = XOpenDisplay($":{number}");
        }

        Assert.NotEqual(0, display);
    }

    /// <summary>
    /// A window of another program, such as a window manager's frame about a window that is closing, may go while a
    /// question about it is on its way; the answer is an error, which must not end the game. One about the game's own
    /// window is its loss.
    /// </summary>
    [Fact]
    public void An_error_about_another_programs_window_is_passed_over_and_one_about_its_own_is_its_loss()
    {
        X11Losses.Watch(Ours);

        XMapWindow(display, Another);
        XSync(display, discard: 0);
        Assert.False(X11Losses.IsWindowLost);

        XMapWindow(display, Ours);
        XSync(display, discard: 0);
        Assert.True(X11Losses.IsWindowLost);
    }

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
        server.Kill();
        server.WaitForExit();
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
