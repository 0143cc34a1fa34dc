using System.Diagnostics;
using System.Text;
using Corvane.Storage;
using Microsoft.Data.Sqlite;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The host started on a display with its own data folder and trace file.</summary>
public sealed class HostProcess : IDisposable
{
    /// <summary>The user and group id of "nobody".</summary>
    private const int Nobody = 65534;

    /// <summary>
    /// The program that runs the host and the arguments before the host's own: the built host under the
    /// runtime, or the installed game that SPIDER_INSTALLED_HOST names (tools/package-test.sh runs a chosen
    /// set of these tests against the package so).
    /// </summary>
    private static readonly string[] HostCommand = Environment.GetEnvironmentVariable("SPIDER_INSTALLED_HOST") is { Length: > 0 } installed
        ? [installed]
        : ["dotnet", Path.Combine(AppContext.BaseDirectory, "Spider.Desktop.dll")];

    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly bool _ownsFolder;

    /// <summary>The host on its demo screen.</summary>
    public HostProcess(XDisplay display, params string[] args)
        : this(display, (IReadOnlyList<string>)["--demo", .. args])
    {
    }

    private HostProcess(
        XDisplay display,
        IReadOnlyList<string> args,
        string? folder = null,
        bool unprivileged = false,
        Action<string>? prepareData = null,
        bool asLaunched = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("host").FullName;
        prepareData?.Invoke(DataDirectory);
        var asNobody = unprivileged && Environment.UserName == "root";
        // The super-user reads every file whatever its mode; a player is not the super-user. A launcher's
        // session lets everyone read new files and sets nothing for the runtime: "exec" keeps the process id.
        string[] command = asNobody ? ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", .. HostCommand]
            : asLaunched ? ["sh", "-c", "umask 000 && exec \"$@\"", "sh", .. HostCommand]
            : HostCommand;
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command.Skip(1))
        {
            info.ArgumentList.Add(arg);
        }

        if (asNobody)
        {
            Chown(Folder, Nobody);
            info.Environment["HOME"] = Folder;
        }

        foreach (var arg in args.Concat(["--data-dir", DataDirectory, "--trace", TracePath]))
        {
            info.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        info.Environment["DISPLAY"] = display.Name;
        if (!asLaunched)
        {
            // As the play command does: no diagnostics socket left in the temporary folder by a killed host.
            info.Environment["DOTNET_EnableDiagnostics"] = "0";
        }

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

    /// <summary>
    /// The host on its demo screen started as a desktop launcher might: under a file-creation mask of 000 and
    /// with no runtime setting in the environment.
    /// </summary>
    public static HostProcess DemoAsLaunched(XDisplay display) => new(display, ["--demo"], asLaunched: true);

    /// <summary>The host running the game for a player who has seen the rules tutorial, so the board opens alone.</summary>
    public static HostProcess Game(XDisplay display, params string[] args) => new(display, args, prepareData: SeedReturningPlayer);

    /// <summary>As <see cref="Game"/>, with these environment variables set for the host (a stand-in program first on the PATH, say).</summary>
    public static HostProcess Game(XDisplay display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        new(display, args, prepareData: SeedReturningPlayer, environment: environment);

    /// <summary>A data folder without a preference store gets one of a player who has seen the rules tutorial and the new-theme notice.</summary>
    private static void SeedReturningPlayer(string dataDirectory) => SeedReturningPlayer(dataDirectory, new GameData { IsFirstOpen = false });

    /// <summary>As the seeding of <see cref="Game"/>, with the player's record given (their settings, say).</summary>
    public static void SeedReturningPlayer(string dataDirectory, GameData record)
    {
        var path = Path.Combine(dataDirectory, Spider.Desktop.Hosting.DataDirectory.PreferencesFile);
        if (File.Exists(path))
        {
            return;
        }

        Directory.CreateDirectory(dataDirectory);
        using var store = PreferenceStore.Open(path);
        store.SetString(GameData.fileName, RecordJson.Write(record));
        store.SetString(ShowNewTheme_Scene.ShownKey, ShowNewTheme_Scene.ShownValue);
        store.Save();
    }

    /// <summary>The game with its data and trace in <paramref name="folder"/>, which the caller owns: a second run finds the first one's data.</summary>
    public static HostProcess GameIn(XDisplay display, string folder, params string[] args) => new(display, args, folder, prepareData: SeedReturningPlayer);

    /// <summary>As <see cref="GameIn"/>, as an ordinary user even when the tests run as the super-user (the folder is given to that user).</summary>
    public static HostProcess GameInAsPlayer(XDisplay display, string folder, params string[] args) => new(display, args, folder, unprivileged: true, prepareData: SeedReturningPlayer);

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

    /// <summary>The value the game stored under <paramref name="key"/> in its preference database; none when nothing is stored yet or the database cannot be read now.</summary>
    public string? Stored(string key)
    {
        try
        {
            using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, Spider.Desktop.Hosting.DataDirectory.PreferencesFile)};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM preferences WHERE key = $key";
            read.Parameters.AddWithValue("$key", key);
            return read.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>As <see cref="Stored"/>, for a value that must be there.</summary>
    public string StoredValue(string key) => Stored(key) ?? throw new InvalidOperationException($"Nothing is stored under '{key}'.");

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

    private static void Chown(string folder, int owner)
    {
        using var chown = Process.Start("chown", ["-R", $"{owner}:{owner}", folder]);
        chown.WaitForExit();
    }
}
