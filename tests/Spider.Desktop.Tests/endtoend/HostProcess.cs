using System.Diagnostics;
using System.Text;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The host started on a display with its own data folder and trace file.</summary>
public sealed class HostProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    /// <summary>The host on its demo screen.</summary>
    public HostProcess(XDisplay display, params string[] args)
        : this(display, (IReadOnlyList<string>)["--demo", .. args])
    {
    }

    private HostProcess(XDisplay display, IReadOnlyList<string> args, string? dataDirectory = null)
    {
        Folder = Directory.CreateTempSubdirectory("host").FullName;
        DataDirectory = dataDirectory ?? Path.Combine(Folder, "data");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Spider.Desktop.dll"));
        foreach (var arg in args.Concat(["--data-dir", DataDirectory, "--trace", TracePath]))
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = display.Name;
        // As the play command does: no diagnostics socket left in the temporary folder by a killed host.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        _process = Process.Start(info)!;
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_errors)
            {
                _errors.AppendLine(e.Data);
            }
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The host running the game itself.</summary>
    public static HostProcess Game(XDisplay display, params string[] args) => new(display, (IReadOnlyList<string>)args);

    /// <summary>The host running the game on the user data of an earlier run, as a restart finds it.</summary>
    public static HostProcess Restart(XDisplay display, HostProcess earlier, params string[] args) => new(display, args, earlier.DataDirectory);

    public string Folder { get; }

    public string DataDirectory { get; }

    public string TracePath => Path.Combine(Folder, "trace.txt");

    public int Id => _process.Id;

    public string[] Trace()
    {
        try
        {
            using var stream = new FileStream(TracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Waits for a trace line starting with <paramref name="prefix"/> and returns it.</summary>
    public string WaitForTrace(string prefix, double seconds = 20)
    {
        string? found = null;
        Poll.Until(() => (found = Trace().FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))) is not null || _process.HasExited,
            TimeSpan.FromSeconds(seconds), $"'{prefix}' in the host's trace");
        return found ?? throw new InvalidOperationException(
            $"The host exited ({_process.ExitCode}) before '{prefix}'. Trace:\n{string.Join('\n', Trace())}\nErrors:\n{Errors}");
    }

    public int WaitForExit(double seconds = 20)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            throw new TimeoutException($"The host did not exit within {seconds} s.");
        }

        return _process.ExitCode;
    }

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
