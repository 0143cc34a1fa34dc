using System.Diagnostics;
using System.Globalization;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>A private Xvfb display on a free number, stopped when disposed.</summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process _server;

    public XDisplay(int width = 1280, int height = 1024)
    {
        if (MissingTool() is { } missing)
        {
            throw new InvalidOperationException($"{missing} is not installed; ./test.sh installs it.");
        }

        var number = Enumerable.Range(150, 100).First(IsFree);
        Name = $":{number}";
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        Poll.Until(() => File.Exists($"/tmp/.X11-unix/X{number}") || _server.HasExited, TimeSpan.FromSeconds(10), "Xvfb to start");
        if (_server.HasExited)
        {
            throw new InvalidOperationException($"Xvfb {Name} exited at once with code {_server.ExitCode}.");
        }
    }

    public string Name { get; }

    /// <summary>The first of Xvfb and xdotool not found on the PATH, or null.</summary>
    public static string? MissingTool() => new[] { "Xvfb", "xdotool" }.FirstOrDefault(tool => !OnPath(tool));

    /// <summary>Why a window test cannot run here, or null; under CI a missing tool fails the test instead.</summary>
    public static string? SkipReason() => Environment.GetEnvironmentVariable("CI") is null && MissingTool() is { } missing
        ? $"{missing} is not installed; ./test.sh installs it (the window test cannot run without it)"
        : null;

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string XDoTool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {error}");
        }

        return output.Trim();
    }

    /// <summary>Asks Xvfb to stop, so it removes its lock file and socket; kills it when it does not.</summary>
    public void Dispose()
    {
        if (!_server.HasExited)
        {
            using (var terminate = Process.Start("kill", ["-TERM", _server.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                terminate.WaitForExit();
            }

            if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _server.Kill();
                _server.WaitForExit();
            }
        }

        _server.Dispose();
    }

    /// <summary>
    /// Whether display <paramref name="number"/> can be taken: no server holds it. The files of a server that
    /// died without cleaning up are removed.
    /// </summary>
    private static bool IsFree(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        if (File.Exists(lockFile))
        {
            var text = File.ReadAllText(lockFile).Trim();
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid) && Directory.Exists($"/proc/{pid}"))
            {
                return false;
            }

            File.Delete(lockFile);
        }

        if (File.Exists(socket))
        {
            File.Delete(socket);
        }

        return true;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
