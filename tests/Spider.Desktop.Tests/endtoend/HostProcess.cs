using System.Diagnostics;
using System.Text;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The host started on a display with its own data folder and trace file.</summary>
public sealed class HostProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly bool _ownsFolder;

    /// <summary>The host on its demo screen.</summary>
    public HostProcess(XDisplay display, params string[] args)
        : this(display, (IReadOnlyList<string>)["--demo", .. args])
    {
    }

    private HostProcess(XDisplay display, IReadOnlyList<string> args, string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("host").FullName;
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

    /// <summary>The game with its data and trace in <paramref name="folder"/>, which the caller owns: a second run finds the first one's data.</summary>
    public static HostProcess GameIn(XDisplay display, string folder, params string[] args) => new(display, args, folder);

    public string Folder { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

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

    /// <summary>Ends the host at once with SIGKILL, as a crash or a power cut ends it: nothing of its own runs.</summary>
    public void KillNow()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        if (_ownsFolder)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
