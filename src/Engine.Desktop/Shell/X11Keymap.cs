using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps the presses of keys that were held down when the window got the focus from SDL, which would take the first of
/// their repeats for a new press. The display server tells which keys are held right after it gives the focus, and
/// before any key's event, so that nothing in between is missed. The same hook, the only one that SDL has, hands the
/// news of the window being covered to <see cref="X11Visibility"/>.
/// </summary>
internal static unsafe class X11Keymap
{
    private const int KeyPress = 2, KeyRelease = 3, FocusIn = 9, KeymapNotify = 11, VisibilityNotify = 15;
    private const int KeyCodes = 256;

    /// <summary>Where the key code and the held keys lie in an XKeyEvent and an XKeymapEvent.</summary>
    private const int KeyCodeAt = 84, HeldKeysAt = 40;

    private static readonly HeldOverKeys heldOver = new();
    private static bool isWatching;

    /// <summary>The type of the event seen last: the display server tells the held keys after a pointer that enters too.</summary>
    private static int lastType;

    /// <summary>Does nothing a second time.</summary>
    public static void Watch()
    {
        if (isWatching)
            return;

        isWatching = true;
        SDL_SetX11EventHook(&Sees, 0);
    }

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
                return heldOver.Counts(*(uint*)(bytes + KeyCodeAt), type == KeyPress);
            default:
                return true;
        }
    }
}
