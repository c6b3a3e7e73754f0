using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Whether an X11 window is mapped and all its ancestors too. A window manager that is asked to hide a window takes
/// it out of its frame, which SDL takes for a mere change of parent and so goes on calling shown.
/// </summary>
internal sealed unsafe partial class X11Visibility
{
    private const int IsViewable = 2;

    private X11Visibility(nint display, nuint window) => (Display, Window) = (display, window);

    public nint Display { get; }

    public nuint Window { get; }

    /// <returns>Nothing if the window is not on X11.</returns>
    public static X11Visibility? Of(SDL_Window* handle)
    {
        var properties = SDL_GetWindowProperties(handle);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || window == 0 ? null : new X11Visibility(display, (nuint)window);
    }

    /// <summary>Asks the display server, which costs a round trip to it.</summary>
    public bool IsViewed()
    {
        WindowAttributes attributes;
        return XGetWindowAttributes(Display, Window, &attributes) == 0 || attributes.MapState == IsViewable;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    /// <summary>XWindowAttributes, of which only the map state is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
