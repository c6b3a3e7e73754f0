using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps Xlib from telling the terminal that the display lacks an extension. SDL asks some, such as RANDR, for their
/// version without asking first whether they are there, and does well without them; the player would read Xlib's
/// words where the game speaks in its own. Any other complaint about an extension is told as before.
/// </summary>
internal static unsafe class X11MissingExtensions
{
    private static delegate* unmanaged[Cdecl]<nint, byte*, byte*, int> earlier;
    private static bool isQuiet;

    /// <summary>Call before the display is opened; it does nothing a second time, or without the library.</summary>
    public static void Quieten()
    {
        if (isQuiet || !NativeLibrary.TryLoad("libXext.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetExtensionErrorHandler", out nint export))
            return;

        isQuiet = true;
        var setHandler = (delegate* unmanaged[Cdecl]<nint, nint>)export;
        earlier = (delegate* unmanaged[Cdecl]<nint, byte*, byte*, int>)setHandler(
            (nint)(delegate* unmanaged[Cdecl]<nint, byte*, byte*, int>)&Complain);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Complain(nint display, byte* extension, byte* reason) =>
        Marshal.PtrToStringUTF8((nint)reason) == "missing" || earlier is null ? 0 : earlier(display, extension, reason);
}
