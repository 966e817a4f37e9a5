using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>The C library's allocator, which serves the picture decoder and the graphics driver.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1, MappingThreshold = -3;
    private const int LargeBlock = 2 << 20, MostSpare = 8 << 20;

    /// <summary>
    /// Linux's usual allocator learns from each large block that is freed to keep the next one, and does so for every thread.
    /// A few maps decoded on different threads would leave hundreds of megabytes idle; fixed thresholds switch that off.
    /// </summary>
    public static void ReturnLargeBlocksPromptly()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
            return;

        unsafe
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MappingThreshold, LargeBlock);
            setOption(TrimThreshold, MostSpare);
        }
    }
}
