using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// How many threads a software driver fills pixels on. Left to itself it takes one for every core, and this thread, which
/// steps the game and sets up every draw, then has to win a core back from them whenever they are busy: that is while it
/// sets up the pass after the one they fill, which is most of a battle's frame. One core is left to it.
/// </summary>
internal static unsafe class FillThreads
{
    /// <summary>What the driver reads when its screen is made. A value that the player set stands.</summary>
    private const string Setting = "LP_NUM_THREADS";

    /// <summary>Must be called before the first context is made.</summary>
    public static void LeaveACore()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount < 3 || Environment.GetEnvironmentVariable(Setting) is not null
            || !NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "setenv", out var address))
            return;

        // The driver reads the process's own environment, which the runtime's copy does not reach.
        var value = (Environment.ProcessorCount - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = Marshal.StringToCoTaskMemUTF8(Setting);
        var text = Marshal.StringToCoTaskMemUTF8(value);
        try
        {
            if (((delegate* unmanaged<nint, nint, int, int>)address)(name, text, 0) == 0)
                Environment.SetEnvironmentVariable(Setting, value);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(text);
        }
    }
}
