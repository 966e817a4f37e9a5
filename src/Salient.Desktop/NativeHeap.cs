using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Keeps Linux's usual allocator, which serves the picture decoder and the graphics driver, from hoarding. Elsewhere these
/// operations do nothing.
/// </summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MappingThreshold = -3, MostArenas = -8;
    private const int LargeBlock = 256 << 10, MostSpare = 8 << 20;

    /// <summary>
    /// The allocator learns from each large block that is freed to keep the next one, and does so for every thread. A few
    /// maps decoded on different threads would leave hundreds of megabytes idle; fixed thresholds stop the learning. A block
    /// of a quarter megabyte or more, such as a picture or the driver's copy of one, gets pages of its own that go back whole
    /// when it is freed: among the smaller blocks, the pictures decoded on a few threads left each thread's heap with
    /// megabytes of gaps, some twenty in a battle.
    /// <para>
    /// All threads share one heap, too. By default each busy thread gets a heap of its own and keeps what it freed there for
    /// itself: the picture decoders each held two or three megabytes that they no longer used, and the driver's threads some
    /// more, some eight megabytes in all in a battle, where one heap hands the same gaps to whoever asks next. The threads that
    /// ask for small blocks at once are few, so they seldom wait for each other. A thread keeps the heap that it first took,
    /// so a program does this before anything else, while the runtime's own few threads have the only other heaps.
    /// </para>
    /// </summary>
    public static void StopHoarding()
    {
        if (Find("mallopt") is not { } address)
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThreshold, LargeBlock);
        setOption(TrimThreshold, MostSpare);
        setOption(MostArenas, 1);
    }

    /// <summary>Gives the gaps between the smaller blocks back to the system.</summary>
    internal static void Trim()
    {
        if (Find("malloc_trim") is { } address)
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    private static nint? Find(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, function, out var address) ? address : null;
}
