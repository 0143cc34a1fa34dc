using System.ComponentModel;
using System.Diagnostics;
using Corvane.Helpers;

namespace Spider.Desktop.Platform;

/// <summary>
/// Opens an address with the desktop's opener ("xdg-open" on Linux, "open" on macOS). The address is
/// handed over as one argument of the program, never as part of a command line a shell would read.
/// </summary>
internal sealed class DesktopBrowser(string opener)
{
    public static DesktopBrowser ForThisDesktop() => new(OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    public bool Open(Uri address)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardError = false };
        start.ArgumentList.Add(address.IsFile ? address.LocalPath : address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Warnings.Report($"'{opener}' could not open {address}: {e.Message}");
            return false;
        }
    }
}
