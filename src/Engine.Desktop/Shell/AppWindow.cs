using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>The window in which the player sees the application: shaped like a phone, and as tall as fits.</summary>
internal sealed unsafe class AppWindow : IDisposable
{
    /// <summary>SDL's switch for the X input extension, which its list of hints does not name.</summary>
    private const string X11InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>SDL's switch for the X extension that tells the sizes and rates of screens.</summary>
    private const string X11ScreenModesHint = "SDL_VIDEO_X11_XRANDR";

    private const int IconSize = 256;

    /// <summary>The least window is this many pixels for each of the 9 by 16 of its shape.</summary>
    private const int LeastUnit = 20;
    private const float OrdinaryDotsPerInch = 96;

    /// <summary>Room for a title bar and a frame, whose size is unknown until the window is shown.</summary>
    private const int DecorationHeight = 64;

    private readonly X11Visibility? x11;
    private (bool VerticalSync, bool PreventsSleep)? applied;

    /// <summary>The window is to come to the front once it lies on the desktop in view.</summary>
    private bool isFrontDue;

    /// <summary>The screen has changed since the window last had its own size and place.</summary>
    private bool isPlacementDue;

    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL 3.3.</exception>
    public AppWindow(AppInfo app)
    {
        SDL_SetAppMetadata(app.ProductName, app.Version, app.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Through the X input extension SDL hears each click twice, from the pointer and from the device behind it,
        // and keeps one of the two only while they come interleaved. A window manager holds the pointer's click back
        // until it has looked at it, but not the device's, so that a quick click arrives whole twice and counts as two.
        // The core events come once, whatever holds them; a touch screen reaches them as the pointer.
        SDL_SetHint(X11InputExtensionHint, "0");

        // Left to choose, SDL would answer a missing display with a window that nobody can see.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not (null or "");
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");

            // X already sends a held button's moves and release to the window that it was pressed in. SDL's own
            // capture asks the server for a grab at every press and waits for the answer, and Xlib keeps every event
            // that arrives in the meantime, in memory that it never gives back: a flood of clicks grows it for good.
            SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "0");

            // Told of the screens of a display through that extension, SDL lists screen 0 first and opens the window
            // there, unless a screen's output is marked as the primary, which is rare. Without it, SDL knows only the
            // screen that the player named, and opens the window on it, though it then knows no rate of its own.
            if (NamesLaterScreen(Environment.GetEnvironmentVariable("DISPLAY")))
                SDL_SetHint(X11ScreenModesHint, "0");
            X11MissingExtensions.Quieten();
        }

        Surface = new GlWindow(app.ProductName, 9 * 40, 16 * 40);
        x11 = X11Visibility.Of(Handle);
        if (x11 is not null)
        {
            X11PointerQueue.Bound(x11.Display);
            X11Losses.Watch(x11.Window);
            X11Keymap.Watch(x11.Display);
            x11.WatchCover();
        }
        SDL_SetWindowMinimumSize(Handle, 9 * LeastUnit, 16 * LeastUnit);
        FitToScreen();
    }

    public GlWindow Surface { get; }

    /// <summary>Whether nobody can see it: minimised, hidden, or unmapped where SDL does not notice.</summary>
    public bool IsUnseen =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0
        || x11?.IsViewed() == false;

    /// <summary>Whether other windows cover all of it, so that nothing drawn in it would show.</summary>
    public bool IsCovered => x11?.IsCovered == true;

    /// <summary>Whether another program has destroyed the window under the application.</summary>
    public bool IsGone => x11 is not null && X11Losses.IsWindowLost;

    private SDL_Window* Handle => Surface.Handle;

    /// <summary>
    /// Sets what ends the run when the display server has gone. The process ends as soon as it returns, on whichever
    /// thread found the server gone.
    /// </summary>
    public static void WhenDisplayGoes(Action end) => X11Losses.DisplayLost = end;

    /// <summary>Whether an X display's name, as "host:0.1", names a screen other than its first.</summary>
    public static bool NamesLaterScreen(string? display)
    {
        int colon = display?.LastIndexOf(':') ?? -1;
        int dot = colon < 0 ? -1 : display!.IndexOf('.', colon);
        return dot >= 0 && int.TryParse(display.AsSpan(dot + 1), out int screen) && screen > 0;
    }

    /// <summary>The largest size of exactly 9:16 that fits the usable part of a screen.</summary>
    public static (int Width, int Height) FirstSize(int usableWidth, int usableHeight)
    {
        int unit = Math.Min(usableWidth / 9, (usableHeight - DecorationHeight) / 16);
        return (9 * unit, 16 * unit);
    }

    /// <summary>
    /// Where a window is to lie once its screen has changed, so that all of it, frame too, is on the usable part of
    /// the screen: moved no further than it must be, and made as tall as fits when it no longer fits at all. A window
    /// still too large for the screen keeps its title bar on it, where the player can take hold of it.
    /// </summary>
    /// <param name="window">The window's inside: its place on the screen and its size.</param>
    /// <param name="frame">How far the window manager's frame reaches out on each side.</param>
    /// <returns>Nothing if it lies wholly on the screen already.</returns>
    public static (int X, int Y, int Width, int Height)? KeptOnScreen((int X, int Y, int Width, int Height) window,
        (int Top, int Left, int Bottom, int Right) frame, (int X, int Y, int Width, int Height) usable)
    {
        var (x, y, width, height) = window;
        if (x - frame.Left >= usable.X && y - frame.Top >= usable.Y
            && x + width + frame.Right <= usable.X + usable.Width && y + height + frame.Bottom <= usable.Y + usable.Height)
            return null;

        int roomX = usable.Width - frame.Left - frame.Right, roomY = usable.Height - frame.Top - frame.Bottom;
        if (width > roomX || height > roomY)
        {
            int unit = Math.Max(LeastUnit, Math.Min(roomX / 9, roomY / 16));
            (width, height) = (9 * unit, 16 * unit);
        }

        x = Math.Max(usable.X + frame.Left, Math.Min(x, usable.X + usable.Width - frame.Right - width));
        y = Math.Max(usable.Y + frame.Top, Math.Min(y, usable.Y + usable.Height - frame.Bottom - height));
        return (x, y, width, height);
    }

    /// <summary>
    /// Brings the window back onto its screen if a change of the screen, such as a smaller resolution, has left part
    /// of it off the edge. A window that the player moves partly off the screen stays where it is put. One that fills
    /// the screen or is minimised is the window manager's to place, and is looked at by
    /// <see cref="FinishKeepingOnScreen"/> once it has its own size and place again.
    /// </summary>
    public void KeepOnScreen()
    {
        isPlacementDue = true;
        FinishKeepingOnScreen();
    }

    /// <summary>Call at each change of the window.</summary>
    public void FinishKeepingOnScreen()
    {
        const SDL_WindowFlags placedByManager = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
            | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        if (!isPlacementDue || (SDL_GetWindowFlags(Handle) & placedByManager) != 0)
            return;

        isPlacementDue = false;
        SDL_Rect usable;
        int x, y, width, height, top, left, bottom, right;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable)
            || !SDL_GetWindowPosition(Handle, &x, &y) || !SDL_GetWindowSize(Handle, &width, &height))
            return;
        if (!SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right))
            (top, left, bottom, right) = (0, 0, 0, 0);

        if (KeptOnScreen((x, y, width, height), (top, left, bottom, right), (usable.x, usable.y, usable.w, usable.h))
            is not var (newX, newY, newWidth, newHeight))
            return;

        // One at a time: a window manager's answer to the one may undo the other.
        if ((newWidth, newHeight) != (width, height))
        {
            SDL_SetWindowSize(Handle, newWidth, newHeight);
            SDL_SyncWindow(Handle);
        }
        SDL_SetWindowPosition(Handle, newX, newY);
        SDL_SyncWindow(Handle);
    }

    public void Show(Sprite icon)
    {
        SetIcon(icon.ToTexture(IconSize, IconSize));
        SDL_ShowWindow(Handle);
        SDL_StartTextInput(Handle);
    }

    /// <summary>
    /// Shows the window again if it is minimised or on another desktop, puts it above the others and asks for the
    /// focus. A window on another desktop is first moved to the one in view, and the rest waits for
    /// <see cref="FinishBringingToFront"/> to find it there: a window manager shows no window that lies elsewhere,
    /// and SDL would wait for good for it to show.
    /// </summary>
    public void BringToFront()
    {
        isFrontDue = true;
        if (x11?.MoveToDesktopInView() != true)
            FinishBringingToFront();
    }

    /// <summary>Call once a frame, also while the window is unseen.</summary>
    public void FinishBringingToFront()
    {
        if (!isFrontDue || x11?.IsOnDesktopInView() == false)
            return;

        isFrontDue = false;
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>
    /// Lets go of the buttons that went up while the window could not hear it, as while it was minimised. Call as it
    /// comes back, gets the focus or has the pointer enter it.
    /// </summary>
    public void HearLostReleases()
    {
        if (x11 is not null)
            X11LostReleases.Mend(x11);
    }

    /// <summary>Brings a device up to date with the window and the screen that it is on.</summary>
    public void Describe(Device device)
    {
        var picture = Surface.PictureArea;
        (device.Width, device.Height) = ((int)picture.Width, (int)picture.Height);
        if (SDL_GetWindowDisplayScale(Handle) is var scale and > 0)
            device.DotsPerInch = OrdinaryDotsPerInch * scale;

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        if (mode is not null && mode->refresh_rate > 0)
            device.RefreshRate = mode->refresh_rate;
    }

    public void Apply(DisplaySettings settings)
    {
        if (settings.WantsBackground)
            SDL_MinimizeWindow(Handle);
        settings.WantsBackground = false;

        if (applied == (settings.VerticalSync, settings.PreventsSleep))
            return;

        applied = (settings.VerticalSync, settings.PreventsSleep);
        SDL_GL_SetSwapInterval(settings.VerticalSync ? 1 : 0);
        _ = settings.PreventsSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>From the system's units, which start top left in the window, to the picture's pixels.</summary>
    public Vector2 ToPicture(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);
        var picture = Surface.PictureArea;
        return new Vector2(pixel.X - picture.X, Surface.PixelSize.Y - 1 - pixel.Y - picture.Y);
    }

    public void Dispose() => Surface.Dispose();

    private void FitToScreen()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable))
            return;

        var (width, height) = FirstSize(usable.w, usable.h);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, usable.x + (usable.w - width) / 2, usable.y + (usable.h - height) / 2);

        // Some drivers resize their back buffer only at a swap, and would crop the first picture.
        SDL_SyncWindow(Handle);
        Surface.Swap();
    }

    private void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
