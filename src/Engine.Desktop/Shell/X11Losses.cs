using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Notices that the window or the display server has gone under the application, where Xlib would end the process on
/// the spot, before the waiting saves are written and before what a quit settles is settled.
/// </summary>
/// <remarks>
/// Another program may destroy the window without asking it to close, as a tool that closes windows may do. The
/// display server then answers each drawing into it with an error, which Xlib's own handler takes for the end of the
/// process. Errors about the window are taken as its loss instead, and those about another program's window, which may
/// go at any moment, as nothing; every other error goes to the handler that was there before. The connection to the
/// display server itself is lost when the server ends, as at the end of a desktop session: Xlib then ends the process
/// once its handler returns, whatever the handler does, so the handler ends the run first.
/// </remarks>
internal static unsafe partial class X11Losses
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> earlier;
    private static nuint watched;
    private static volatile bool isWindowLost;
    private static bool isDisplayLost;

    /// <summary>Whether the display server has said that the window no longer exists.</summary>
    public static bool IsWindowLost => isWindowLost;

    /// <summary>Called once when the display server has gone, on the thread that found it gone. The process ends next.</summary>
    public static Action? DisplayLost { get; set; }

    /// <summary>Watches one window and its display; the handlers stay in place to the end of the process.</summary>
    public static void Watch(nuint window)
    {
        if (watched != 0)
            return;

        watched = window;
        earlier = XSetErrorHandler(&HandleError);
        XSetIOErrorHandler(&HandleLostDisplay);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int HandleError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            // Another program's window may go at any moment, as a window manager's frame does around a window that is
            // closing, while a question about it is on its way: that tells nothing about this one's.
            isWindowLost |= error->ResourceId == watched;
            return 0;
        }

        return earlier is null ? 0 : earlier(display, error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int HandleLostDisplay(nint display)
    {
        // Ending the run may reach for the display again, and find it gone again.
        if (isDisplayLost)
            return 0;

        isDisplayLost = true;
        try
        {
            DisplayLost?.Invoke();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception.Message);
        }

        return 0;
    }

    [LibraryImport(Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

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
