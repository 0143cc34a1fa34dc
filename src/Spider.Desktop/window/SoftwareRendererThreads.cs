using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>
/// Has Mesa's software renderer (llvmpipe) draw on the thread that submits, instead of one worker thread per
/// core. The board redraws only small changed areas, where handing the work to other threads and waiting for
/// them costs more than the drawing: measured against two workers, a drag, an idle board with hints and a dealt
/// row cost a fifth less, and a frame drawn whole (a fade over the table) about a tenth more. A player's own
/// LP_NUM_THREADS is left as it is, and other drivers ignore the variable.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Default = 0;

    /// <summary>Sets the cap for the GL context about to be created; must run before the window opens.</summary>
    public static void CapBeforeContext()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return;
        }

        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        _ = SetEnv(Variable, Default.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
