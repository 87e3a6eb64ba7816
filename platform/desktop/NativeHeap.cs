using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Desktop;

/// <summary>How the C library's allocator, which the graphics driver and the image codecs use, hands memory back.</summary>
static partial class NativeHeap
{
    /// <summary>The allocator's settings: the size from which a block is mapped on its own, and the free space at the
    /// top of the shared heap from which that space goes back.</summary>
    const int TrimThresholdSetting = -1, MapThresholdSetting = -3;

    /// <summary>A picture of 512 x 512. Smaller blocks, the many short-lived ones, stay in the shared heap, quick to reuse.</summary>
    const int MapThreshold = 1024 * 1024;

    /// <summary>Far above what a frame takes and gives back, which would otherwise grow and shrink the heap every frame.</summary>
    const int TrimThreshold = 8 * MapThreshold;

    /// <summary>
    /// Maps every large block on its own, so that a texture's pixels go back to the system the moment the driver frees them.
    /// Left to itself the allocator raises this bound each time such a block is freed, until pictures land in the shared
    /// heap, which never shrinks past one that is still held: each scene change then left its pictures' pages resident.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MapThresholdSetting, MapThreshold);
            SetOption(TrimThresholdSetting, TrimThreshold);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own policy.
        }
    }

    /// <summary>Gives the free pages inside the shared heaps back, which the allocator otherwise keeps for its next blocks.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            TrimHeaps(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library trims as it sees fit.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
