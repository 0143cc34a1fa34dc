using System.Text.Json;
using Corvane.Storage;

namespace Spider.Desktop.Hosting;

/// <summary>The window's last size and place, kept in the data folder between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>The smallest side the window may have.</summary>
    public const int MinimumSide = 160;

    /// <summary>A placement is a few dozen bytes; anything much larger is not one.</summary>
    private const long MaxFileBytes = 64 * 1024;

    /// <summary>The remembered placement, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!PlayerFileReader.TryRead(path, MaxFileBytes, out var bytes, out var problem))
        {
            if (problem is not null)
            {
                Console.Error.WriteLine($"Ignoring the remembered window placement in {path}: {problem}");
            }

            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize(bytes, HostJsonContext.Default.WindowPlacement);
            return placement is { Width: >= 64, Height: >= 64 } ? placement : null;
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"Ignoring the remembered window placement in {path}: {e.Message}");
            return null;
        }
    }

    public void Save(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(this, HostJsonContext.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remember the window placement in {path}: {e.Message}");
        }
    }

    /// <summary>
    /// This placement moved and shrunk as little as needed to lie wholly on the monitor: a remembered
    /// place from another monitor, or a size no screen has, never opens the window out of sight.
    /// </summary>
    public WindowPlacement FitTo(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var width = Math.Clamp(Width, MinimumSide, Math.Max(MinimumSide, monitorWidth));
        var height = Math.Clamp(Height, MinimumSide, Math.Max(MinimumSide, monitorHeight));
        var x = Math.Clamp(X, monitorX, Math.Max(monitorX, monitorX + monitorWidth - width));
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - height));
        return new WindowPlacement(x, y, width, height);
    }

    /// <summary>
    /// A window of the monitor's shape, 16:9 on a landscape monitor and 9:16 on a portrait one, about 80 % of
    /// the monitor's height (narrower where the monitor is not wide enough), centred on it.
    /// </summary>
    public static WindowPlacement FirstStart(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var (across, down) = monitorWidth >= monitorHeight ? (16, 9) : (9, 16);
        var height = Math.Max(MinimumSide, (int)(monitorHeight * 0.8));
        var width = Math.Max(MinimumSide, height * across / down);
        if (width > monitorWidth * 0.95)
        {
            width = Math.Max(MinimumSide, (int)(monitorWidth * 0.95));
            height = Math.Max(MinimumSide, width * down / across);
        }

        return new WindowPlacement(monitorX + ((monitorWidth - width) / 2), monitorY + ((monitorHeight - height) / 2), width, height);
    }
}
