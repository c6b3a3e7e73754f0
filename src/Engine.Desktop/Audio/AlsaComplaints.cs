using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// ALSA's library prints every error that it meets on standard error, as when it looks for a sound card on a machine
/// that has none. The application says in its own words whether it has sound, so the library is given a handler that
/// keeps quiet.
/// </summary>
internal static unsafe class AlsaComplaints
{
    private const string Library = "libasound.so.2";

    /// <summary>Call before SDL opens its audio; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        // The library stays loaded, so that the handler holds for every later user of it.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad(Library, out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
        }
    }

    /// <summary>Takes the fixed arguments of ALSA's handler; those that fill its message in are left alone.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
