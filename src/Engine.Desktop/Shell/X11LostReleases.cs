using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Tells SDL of mouse buttons that went up where the window could not hear it. A button held as the window is minimised
/// and let go of while it is away goes up with no window of the game's to send the release to. SDL then takes the
/// button as still held and drops its next press as part of the same hold, so that the first click once the window is
/// back would do nothing. Such a button is let go of in SDL's eyes by a release put in front of Xlib's queue, as the
/// display server would have sent it.
/// </summary>
internal static unsafe partial class X11LostReleases
{
    private const string Library = "libX11.so.6";
    private const int ButtonRelease = 5;

    /// <summary>The buttons that SDL and X number alike, and X's mask of each in an event's state.</summary>
    private static readonly (SDL_MouseButtonFlags Flag, uint Button, uint Mask)[] buttons =
    [
        (SDL_MouseButtonFlags.SDL_BUTTON_LMASK, 1, 1 << 8),
        (SDL_MouseButtonFlags.SDL_BUTTON_MMASK, 2, 1 << 9),
        (SDL_MouseButtonFlags.SDL_BUTTON_RMASK, 3, 1 << 10),
    ];

    /// <summary>
    /// Call as the window comes back or the pointer enters it. It asks the display server only while SDL takes a button
    /// as held.
    /// </summary>
    public static void Mend(X11Visibility window)
    {
        float x, y;
        var held = SDL_GetMouseState(&x, &y);
        if ((held & (SDL_MouseButtonFlags.SDL_BUTTON_LMASK | SDL_MouseButtonFlags.SDL_BUTTON_MMASK
            | SDL_MouseButtonFlags.SDL_BUTTON_RMASK)) == 0)
            return;

        var down = SDL_GetGlobalMouseState(null, null);
        foreach (var (flag, button, mask) in buttons)
        {
            if ((held & flag) == 0 || (down & flag) != 0)
                continue;

            var release = new ButtonEvent
            {
                Type = ButtonRelease,
                Display = window.Display,
                Window = window.Window,
                Root = XDefaultRootWindow(window.Display),
                X = (int)x,
                Y = (int)y,
                State = mask,
                Button = button,
                SameScreen = 1,
            };
            XPutBackEvent(window.Display, &release);
        }
    }

    [LibraryImport(Library)]
    private static partial int XPutBackEvent(nint display, ButtonEvent* happened);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    /// <summary>XButtonEvent, in the room of a whole XEvent, which Xlib copies.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct ButtonEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X, Y, XRoot, YRoot;
        public uint State, Button;
        public int SameScreen;
    }
}
