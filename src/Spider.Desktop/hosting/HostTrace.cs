using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Spider.Desktop.Hosting;

/// <summary>
/// An optional log of what the host did, one line an event ("first-frame 212.5", "pause on", "popup
/// opened"), flushed at once so another process can follow it while the host runs. A trace that cannot
/// be written (a full disk, a device that refuses) is reported once and switched off; the game goes on.
/// </summary>
internal sealed class HostTrace : IDisposable
{
    private readonly string? _path;
    private StreamWriter? _writer;

    public HostTrace(string? path)
    {
        if (path is null)
        {
            return;
        }

        _path = path;
        try
        {
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the trace to {path}: {e.Message}");
        }
    }

    /// <summary>Milliseconds since the process started (including the runtime's own start).</summary>
    public static double MillisecondsSinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void Write(string line)
    {
        try
        {
            _writer?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The trace {_path} could not be written ({e.Message}); it is switched off.");
            SwitchOff();
        }
    }

    public void Write(string name, double value) => Write(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.0}"));

    /// <summary>Whether lines are written at all, so a caller can skip building one.</summary>
    public bool IsOn => _writer is not null;

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be flushed; the failure was reported when it first happened.
        }
    }

    private void SwitchOff()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What the writer still held cannot reach the file either.
        }
    }
}
