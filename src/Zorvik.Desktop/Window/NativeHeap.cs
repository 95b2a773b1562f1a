using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Window;

/// <summary>
/// How the C library's allocator hands memory to the native code under the window. The software renderer
/// (Mesa's llvmpipe) allocates and frees buffers of a megabyte and more on every draw; by default the allocator
/// gives such blocks back to the system when they are freed, and every frame then pays for thousands of page
/// faults on fresh memory. Keeping blocks of up to a few megabytes in the process spares that.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Keeps freed blocks in the process; does nothing where the C library is not glibc's.</summary>
    public static void KeepFreedBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MmapThreshold, 16 << 20);
            SetOption(TrimThreshold, 64 << 20);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library: its allocator keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
