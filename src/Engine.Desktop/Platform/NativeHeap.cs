using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>The memory of the native libraries, where the software renderer also keeps meshes and textures.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>
    /// The size from which a block that the heap has no room for gets pages of its own. The C library would raise it
    /// to the largest block freed so far, a texture of megabytes, after which all that the renderer and each level
    /// bring and take away is cut from the heap, which then grows with holes that it can seldom give back. After 200
    /// levels a bar this low leaves the process some 6 MB smaller. It stays just above the software renderer's blocks
    /// of 64 KB, which it takes and gives back many times a frame: pages of their own would cost it thousands of page
    /// faults a second.
    /// </summary>
    public const int OwnPagesFrom = 68 << 10;

    private const int MmapThreshold = -3;

    /// <summary>Gives large blocks pages of their own, which go back to the system as soon as they are freed.</summary>
    /// <remarks>
    /// The setting of the environment variable <c>MALLOC_MMAP_THRESHOLD_</c>, if there is one, stands.
    /// </remarks>
    public static void KeepLargeBlocksApart()
    {
        if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint mallopt))
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnPagesFrom);
        }
    }

    /// <summary>Gives its free pages back to the system, where the C library would otherwise sit on them.</summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
