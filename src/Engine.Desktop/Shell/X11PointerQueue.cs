using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Bounds the pointer's events that wait in Xlib's queue. Whenever Xlib reads from the display server, it reads all
/// that the server has kept for the window, and it keeps every record that it ever queued an event in for reuse, until
/// the display is closed. When the game has not read for a while, as when the machine gives it no time, a flood from a
/// runaway device arrives in one piece, and its size stays in memory for good. Each of the pointer's events is
/// therefore judged as it is read, and one that is not taken leaves its record free for the next. The keyboard
/// extension tells of every press and release of a button too, whichever window it goes to: such a notice, which
/// changes nothing else, counts as one of the pointer's events.
/// </summary>
internal static unsafe partial class X11PointerQueue
{
    /// <summary>
    /// Far more than any mouse sends in a frame, and more than the input takes in one: what lies beyond would be
    /// dropped on the way anyway.
    /// </summary>
    public const int Limit = 16_384;

    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;

    /// <summary>The keyboard extension's notice of a changed state, and the change that a button makes.</summary>
    private const int StateNotify = 2, PointerButtonsChanged = 1 << 13, ChangedAt = 26;

    /// <summary>Xlib's own converters from the wire, by the event's type.</summary>
    private static readonly nint[] converters = new nint[128];

    /// <summary>Set once the hook is in: the hook has no way to find an instance.</summary>
    private static PointerBacklog? backlog;

    /// <summary>glibc's call that hands the pages of freed memory back to the system, where there is one.</summary>
    private static delegate* unmanaged[Cdecl]<nuint, int> trim;

    private static bool isTrimDue;

    /// <summary>Hooks into the display's conversion of the pointer's events; does nothing a second time.</summary>
    public static void Bound(nint display)
    {
        if (backlog is not null)
            return;

        backlog = new PointerBacklog(Limit);
        List<int> types = [ButtonPress, ButtonRelease, MotionNotify];
        int opcode, events, error;
        if (XQueryExtension(display, "XKEYBOARD", &opcode, &events, &error) != 0)
            types.Add(events);
        var convert = (nint)(delegate* unmanaged[Cdecl]<nint, void*, byte*, int>)&Convert;
        foreach (int type in types)
            converters[type] = XESetWireToEvent(display, type, convert);

        if (NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "malloc_trim", out nint call))
            trim = (delegate* unmanaged[Cdecl]<nuint, int>)call;
    }

    /// <summary>
    /// Call once Xlib's queue is empty, every event in it delivered. A flood that arrived in one piece passed through
    /// the queue of Xlib's connection first, which frees it again, but the freed pages stay the process's: once the
    /// flood has been read, they are handed back.
    /// </summary>
    public static void Emptied()
    {
        if (backlog is null)
            return;

        if (backlog.Waiting >= Limit)
        {
            isTrimDue = true;
        }
        else if (isTrimDue)
        {
            isTrimDue = false;
            if (trim is not null)
                trim(0);
        }

        backlog.Delivered();
    }

    /// <summary>
    /// An event on the wire begins with its type, whose top bit marks one that a client sent, then its detail: for a
    /// press or a release, the button, and for the keyboard extension, the kind of its notice.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Convert(nint display, void* queued, byte* wire)
    {
        int type = wire[0] & 0x7F;
        bool takes = type switch
        {
            ButtonPress => backlog!.TakesPress(wire[1]),
            ButtonRelease => backlog!.TakesRelease(wire[1]),
            MotionNotify => backlog!.TakesMove(),
            _ => !TellsOfButtonsAlone(wire) || backlog!.TakesMove(),
        };
        var convert = (delegate* unmanaged[Cdecl]<nint, void*, byte*, int>)converters[type];
        return takes ? convert(display, queued, wire) : 0;
    }

    /// <remarks>The server speaks in the client's own byte order.</remarks>
    private static bool TellsOfButtonsAlone(byte* wire) =>
        wire[1] == StateNotify && Unsafe.ReadUnaligned<ushort>(wire + ChangedAt) == PointerButtonsChanged;

    [LibraryImport(Library)]
    private static partial nint XESetWireToEvent(nint display, int type, nint converter);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* events, int* error);
}
