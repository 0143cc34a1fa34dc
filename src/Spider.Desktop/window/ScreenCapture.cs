using Raylib_cs;

namespace Spider.Desktop.Window;

/// <summary>Saves what was drawn this frame (before the buffers swap) as a PNG.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var directory = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!saved)
            {
                Console.Error.WriteLine($"Could not save the screenshot {full} (is it a .png path?)");
            }

            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not save the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
