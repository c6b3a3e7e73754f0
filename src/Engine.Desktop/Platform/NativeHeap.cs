using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>The memory of the native libraries, where the software renderer also keeps meshes and textures.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>Gives its free pages back to the system, where the C library would otherwise sit on them.</summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
