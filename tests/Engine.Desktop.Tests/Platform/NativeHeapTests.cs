using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The flag of the C library's chunk header that says the block has pages of its own.</summary>
    private const long OwnPages = 2;

    /// <summary>
    /// Once a window is open, a large block gets pages of its own even after a larger one has come and gone, which
    /// would otherwise lift the bar above it and grow the heap for it; the software renderer's blocks of 64 KB, which
    /// come and go many times a frame, stay in the heap. The large block is far larger than any room that the other
    /// tests in the process may leave free in the heap, where it would be placed whatever the bar.
    /// </summary>
    [Theory]
    [InlineData(24 << 20, true)]
    [InlineData((64 << 10) + 8, false)]
    public void A_window_gives_large_blocks_pages_of_their_own_after_a_larger_one_was_freed(int size, bool ownsPages)
    {
        if (!OperatingSystem.IsLinux())
            return;

        GlWindow.Offscreen().Dispose();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(30 << 20));

        nint block = Marshal.AllocHGlobal(size);
        try
        {
            Assert.Equal(ownsPages, (Marshal.ReadInt64(block, -sizeof(long)) & OwnPages) != 0);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
