using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Notices that another program has destroyed the window, as a tool that closes windows may do without asking. The
/// display server then answers each drawing into the window with an error, and Xlib's own handler of errors ends the
/// process on the spot, before the waiting saves are written. Errors about the window are taken as its loss instead;
/// every other error goes to the handler that was there before.
/// </summary>
internal static unsafe partial class X11WindowLoss
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> earlier;
    private static nuint watched;
    private static volatile bool isLost;

    /// <summary>Whether the display server has said that the window no longer exists.</summary>
    public static bool IsLost => isLost;

    /// <summary>Watches one window; the handler stays in place to the end of the process.</summary>
    public static void Watch(nuint window)
    {
        if (watched != 0)
            return;

        watched = window;
        earlier = XSetErrorHandler(&Handle);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Handle(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == watched && error->ErrorCode is BadWindow or BadDrawable)
        {
            isLost = true;
            return 0;
        }

        return earlier is null ? 0 : earlier(display, error);
    }

    [LibraryImport(Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    /// <summary>XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }
}
