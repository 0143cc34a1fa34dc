using System.Runtime.InteropServices;

namespace Spider.Desktop.Platform;

/// <summary>
/// Has the C library give every large block (a texture, a frame buffer, a decoded picture in the GL driver)
/// its own mapping, returned to the system when freed. By default glibc raises that threshold each time such
/// a block is freed, so that later pictures land in its heap, which keeps their pages after they are given up
/// (measured: 4 MiB more private memory 10 s after start).
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 128 * 1024;

    /// <summary>Must run before the window and its GL driver allocate.</summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThresholdOption, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library (musl) has no such option and already maps large blocks apart.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
