using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps the presses of keys that were held down when the window got the focus from SDL, which would take the first of
/// their repeats for a new press. The display server tells which keys are held right after it gives the focus, and
/// before any key's event, so that nothing in between is missed. The same hook, the only one that SDL has, hands the
/// news of the window being covered to <see cref="X11Visibility"/>, and keeps back the keys that the server saw after
/// a click that has not reached the window yet, until it has: SDL then reads them from the head of Xlib's queue.
/// </summary>
internal static unsafe partial class X11Keymap
{
    private const string Library = "libX11.so.6";
    private const int KeyPress = 2, KeyRelease = 3, ButtonPress = 4, ButtonRelease = 5;
    private const int FocusIn = 9, KeymapNotify = 11, VisibilityNotify = 15;
    private const int KeyCodes = 256;

    /// <summary>The size of an XEvent.</summary>
    private const int EventSize = 192;

    /// <summary>Where the key code and the held keys lie in an XKeyEvent and an XKeymapEvent.</summary>
    private const int KeyCodeAt = 84, HeldKeysAt = 40;

    /// <summary>The keyboard extension's notice of a changed state, and where its kind and buttons lie.</summary>
    private const int StateNotify = 2, NoticeKindAt = 40, HeldButtonsAt = 92;

    /// <summary>
    /// How long a key waits at most for a click that the server saw before it: far longer than a window manager takes
    /// to let a click through, even on a busy machine, and short enough that a key after a click on the window's
    /// frame, which never reaches the window, is not felt to lag.
    /// </summary>
    private const long LongestWaitMs = 300;

    private static readonly HeldOverKeys heldOver = new();
    private static readonly KeysBehindClicks<byte[]> behindClicks = new(LongestWaitMs);
    private static bool isWatching;
    private static nint display;

    /// <summary>The keyboard extension's type of event on this display, if it has the extension.</summary>
    private static int keyboardNotices = -1;

    /// <summary>How many of the keys that were kept back have been put back and are still to be seen again.</summary>
    private static int returning;

    /// <summary>The type of the event seen last: the display server tells the held keys after a pointer that enters too.</summary>
    private static int lastType;

    /// <summary>Does nothing a second time.</summary>
    public static void Watch(nint x11Display)
    {
        if (isWatching)
            return;

        isWatching = true;
        display = x11Display;
        int opcode, events, error;
        if (XQueryExtension(display, "XKEYBOARD", &opcode, &events, &error) != 0)
            keyboardNotices = events;
        SDL_SetX11EventHook(&Sees, 0);
    }

    /// <summary>Call before the events are read: the keys that have waited long enough for a click go on.</summary>
    public static void FreeDue() => PutBack(behindClicks.Due(Environment.TickCount64));

    /// <summary>The keys down in the bits of an XKeymapEvent, one for each key code.</summary>
    public static IEnumerable<uint> HeldIn(ReadOnlySpan<byte> bits)
    {
        var held = new List<uint>();
        for (uint code = 0; code < KeyCodes; code++)
        {
            if ((bits[(int)(code / 8)] & (1 << (int)(code % 8))) != 0)
                held.Add(code);
        }
        return held;
    }

    /// <returns>Whether SDL is to see the event.</returns>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDL.SDLBool Sees(nint data, nint happened)
    {
        byte* bytes = (byte*)happened;
        int type = *(int*)bytes;
        (int before, lastType) = (lastType, type);
        switch (type)
        {
            case KeymapNotify when before == FocusIn:
                heldOver.Found(HeldIn(new ReadOnlySpan<byte>(bytes + HeldKeysAt, KeyCodes / 8)));
                return true;
            case VisibilityNotify:
                X11Visibility.Seen(bytes);
                return true;
            case KeyPress or KeyRelease:
                if (returning > 0)
                    returning--;
                else if (!behindClicks.Passes(new ReadOnlySpan<byte>(bytes, EventSize).ToArray()))
                    return false;
                return heldOver.Counts(*(uint*)(bytes + KeyCodeAt), type == KeyPress);
            case ButtonPress or ButtonRelease:
                PutBack(behindClicks.Reached());
                return true;
            case var notice when notice == keyboardNotices && *(int*)(bytes + NoticeKindAt) == StateNotify:
                behindClicks.Told(*(uint*)(bytes + HeldButtonsAt), Environment.TickCount64);
                return true;
            default:
                return true;
        }
    }

    /// <summary>Puts keys at the head of Xlib's queue in their order, to be read next.</summary>
    private static void PutBack(IReadOnlyList<byte[]> keys)
    {
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            fixed (byte* key = keys[i])
                XPutBackEvent(display, key);
        }
        returning += keys.Count;
    }

    [LibraryImport(Library)]
    private static partial int XPutBackEvent(nint display, byte* happened);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* events, int* error);
}
