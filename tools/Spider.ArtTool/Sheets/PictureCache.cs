/*
 * Loads pictures on first request and keeps them decoded until Dispose, so a sheet can draw the
 * same file hundreds of times at the cost of one read. The cache owns the images: callers must not
 * dispose them, nor use them after the cache is disposed.
 */
using SkiaSharp;

namespace Spider.ArtTool.Sheets;

/// <summary>Reads written pictures back from the assets folder, each once.</summary>
public sealed class PictureCache(string root) : IDisposable
{
    /// <summary>
    /// Keyed by the relative name exactly as passed, case included.
    /// </summary>
    private readonly Dictionary<string, SKImage> _images = new(StringComparer.Ordinal);

    public SKImage Get(string relativeName)
    {
        if (!_images.TryGetValue(relativeName, out var image))
        {
            var path = Path.Combine(root, relativeName);
            if (!File.Exists(path))
            {
                throw new ToolException($"{path} is missing: run the generate command first.");
            }

            // Stored only after a successful decode, so a failed name is tried again on the next
            // call. A file rewritten after its first read keeps showing the old picture.
            image = SKImage.FromEncodedData(path) ?? throw new ToolException($"{path} is not a readable picture.");
            _images[relativeName] = image;
        }

        return image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _images.Clear();
    }
}
