using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Whether an X11 window is mapped and all its ancestors too. A window manager that is asked to hide a window takes
/// it out of its frame, which SDL takes for a mere change of parent and so goes on calling shown. It does the same to
/// the windows on the desktops that are not in view. A window rolled up into its title bar stays mapped, and only the
/// window manager's note of its state tells that nothing of it shows.
/// </summary>
internal sealed unsafe partial class X11Visibility
{
    private const string Library = "libX11.so.6";
    private const int IsViewable = 2;
    private const int ClientMessage = 33, FormatOfLongs = 32;
    private const nuint AtomType = 4, Cardinal = 6, OnEveryDesktop = 0xFFFFFFFF;

    /// <summary>More states than any window manager notes at once.</summary>
    private const nint MostStates = 32;
    private const nint SubstructureNotifyMask = 1 << 19, SubstructureRedirectMask = 1 << 20;
    private const nint VisibilityChangeMask = 1 << 16;
    private const int FullyObscured = 2;

    /// <summary>Where the window and its new state lie in an XVisibilityEvent.</summary>
    private const int WindowAt = 32, StateAt = 40;

    /// <summary>Tells a window manager that an ordinary application asks, rather than a pager on the user's behalf.</summary>
    private const nint FromApplication = 1;

    /// <summary>
    /// How long an answer of whether the window is viewed holds: asked in every frame, it would cost the round trips a
    /// frame, where a window manager's change may as well be seen a few frames late. Under the pause's own interval of
    /// checks, so that a paused game asks afresh at each.
    /// </summary>
    private const long AskEveryMs = 50;

    private readonly nuint stateAtom, rolledUpAtom;
    private long askedAt = long.MinValue / 2;
    private bool wasViewed = true;

    /// <summary>The window that the display server tells of being covered, and whether it is now.</summary>
    private static nuint watchedWindow;
    private static volatile bool isCovered;

    private X11Visibility(nint display, nuint window)
    {
        (Display, Window) = (display, window);
        stateAtom = XInternAtom(display, "_NET_WM_STATE", 0);
        rolledUpAtom = XInternAtom(display, "_NET_WM_STATE_SHADED", 0);
    }

    public nint Display { get; }

    public nuint Window { get; }

    /// <summary>
    /// Whether other windows cover all of this one, as the display server last told. A server whose pictures are
    /// composed by a window manager never says so, since every window there is drawn in full.
    /// </summary>
    public bool IsCovered => isCovered;

    /// <returns>Nothing if the window is not on X11.</returns>
    public static X11Visibility? Of(SDL_Window* handle)
    {
        var properties = SDL_GetWindowProperties(handle);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || window == 0 ? null : new X11Visibility(display, (nuint)window);
    }

    /// <summary>
    /// Asks the display server to tell whenever the window becomes covered or uncovered, alongside the events that SDL
    /// asked for. The news comes through the event hook, which hands it to <see cref="Seen"/>.
    /// </summary>
    public void WatchCover()
    {
        WindowAttributes attributes;
        if (XGetWindowAttributes(Display, Window, &attributes) == 0)
            return;

        watchedWindow = Window;
        XSelectInput(Display, Window, attributes.YourEventMask | VisibilityChangeMask);
    }

    /// <summary>Takes the news of an XVisibilityEvent.</summary>
    public static void Seen(byte* visibilityEvent)
    {
        if (*(nuint*)(visibilityEvent + WindowAt) == watchedWindow)
            isCovered = *(int*)(visibilityEvent + StateAt) == FullyObscured;
    }

    /// <summary>
    /// Asks the display server, which costs a few round trips to it, at most every <see cref="AskEveryMs"/>; in between
    /// it answers as it did last.
    /// </summary>
    public bool IsViewed()
    {
        long now = Environment.TickCount64;
        if (now - askedAt < AskEveryMs)
            return wasViewed;

        askedAt = now;
        WindowAttributes attributes;
        wasViewed = (XGetWindowAttributes(Display, Window, &attributes) == 0 || attributes.MapState == IsViewable)
            && !IsRolledUp();
        return wasViewed;
    }

    /// <summary>
    /// Whether the window manager notes the window as rolled up into its title bar, as a task bar or a pager may ask
    /// it to. A minimised window that it keeps mapped SDL already takes for minimised.
    /// </summary>
    private bool IsRolledUp()
    {
        nuint type, items, left;
        int format;
        byte* data = null;
        bool isFound = false;
        if (XGetWindowProperty(Display, Window, stateAtom, 0, MostStates, 0, AtomType, &type, &format, &items, &left,
                &data) == 0
            && type == AtomType && format == FormatOfLongs)
        {
            // Xlib hands the values of 32 bits out in longs.
            var states = new ReadOnlySpan<nuint>(data, (int)items);
            isFound = states.Contains(rolledUpAtom);
        }

        if (data is not null)
            XFree(data);
        return isFound;
    }

    /// <summary>
    /// Whether the window lies on the desktop in view, or on all of them, as a window manager that follows the common
    /// hints for desktops keeps it. One that follows none keeps it on the only one there is.
    /// </summary>
    public bool IsOnDesktopInView() => Desktops() is not var (inView, own) || IsOn(inView, own);

    /// <summary>
    /// Asks the window manager to move the window to the desktop in view, if it lies on another. It neither shows nor
    /// activates a window that lies elsewhere.
    /// </summary>
    /// <returns>Whether it was asked; the window shows once it has done so.</returns>
    public bool MoveToDesktopInView()
    {
        if (Desktops() is not var (inView, own) || IsOn(inView, own))
            return false;

        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = Window,
            MessageType = XInternAtom(Display, "_NET_WM_DESKTOP", 0),
            Format = FormatOfLongs,
            Data0 = (nint)inView,
            Data1 = FromApplication,
        };
        XSendEvent(Display, XDefaultRootWindow(Display), 0, SubstructureRedirectMask | SubstructureNotifyMask, &message);
        XFlush(Display);
        return true;
    }

    private static bool IsOn(nuint inView, nuint own) => own == inView || own == OnEveryDesktop;

    /// <summary>The desktop in view and the window's, which cost two round trips to the display server.</summary>
    private (nuint InView, nuint Own)? Desktops() =>
        ReadCardinal(XDefaultRootWindow(Display), "_NET_CURRENT_DESKTOP") is { } inView
        && ReadCardinal(Window, "_NET_WM_DESKTOP") is { } own
            ? (inView, own)
            : null;

    /// <returns>Nothing if the window has no such property, or the display has not even a name for it.</returns>
    private nuint? ReadCardinal(nuint window, string property)
    {
        nuint atom = XInternAtom(Display, property, 1);
        nuint type, items, left;
        int format;
        byte* data = null;
        bool isRead = atom != 0
            && XGetWindowProperty(Display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &left, &data) == 0
            && type == Cardinal && format == FormatOfLongs && items == 1;

        // Xlib hands the values of 32 bits out in longs.
        nuint? value = isRead ? (nuint)(uint)*(nint*)data : null;
        if (data is not null)
            XFree(data);
        return value;
    }

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint requestedType, nuint* type, int* format, nuint* items, nuint* bytesLeft, byte** data);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ClientMessageEvent* sent);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    /// <summary>XClientMessageEvent with longs, in the room of a whole XEvent, which Xlib copies.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>XWindowAttributes, of which only the map state and this client's events are read.</summary>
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
