using Lumbra.Engine;
using System.Runtime.InteropServices;

namespace Lumbra.Desktop;

/// <summary>
/// The C allocator's handling of large blocks. The graphics driver keeps every texture in a block of its own, and
/// the game frees a screen's atlases when it leaves it; by default the GNU allocator raises the size from which it
/// maps blocks of their own each time such a block is freed, so the next screen's atlases come from its heap, whose
/// freed room is seldom handed back. Kept at its first value, a large block goes back to the system when freed.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Blocks this large or larger are mapped on their own and unmapped when freed (the allocator's first value).</summary>
    const int LargeBlockBytes = 128 * 1024;
    const int MmapThreshold = -3;

    /// <summary>On Linux with the GNU allocator; elsewhere nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MmapThreshold, LargeBlockBytes) == 0) Log.Info("The C allocator kept its own threshold for large blocks.");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
