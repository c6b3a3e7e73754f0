using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The flag of the C library's chunk header that says the block has pages of its own.</summary>
    private const long OwnPages = 2;

    /// <summary>
    /// Once a window is open, a block of a picture's size that the heap has no room for gets pages of its own even
    /// after a far larger one has come and gone, which would otherwise lift the bar above it and grow the heap for it;
    /// the software renderer's blocks of 64 KB, which come and go many times a frame, stay in the heap.
    /// </summary>
    [Theory]
    [InlineData(3 << 20, true)]
    [InlineData((64 << 10) + 8, false)]
    public void A_window_gives_large_blocks_pages_of_their_own_after_a_larger_one_was_freed(int size, bool ownsPages)
    {
        if (!OperatingSystem.IsLinux())
            return;

        GlWindow.Offscreen().Dispose();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));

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
