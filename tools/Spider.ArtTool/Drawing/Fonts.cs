using SkiaSharp;

namespace Spider.ArtTool.Drawing;

/// <summary>
/// The DejaVu faces (Debian package fonts-dejavu-core) used to draw card indices. Only glyph outlines
/// end up in the pictures; the font files are not shipped.
/// </summary>
public static class Fonts
{
    public const string Folder = "/usr/share/fonts/truetype/dejavu";

    private static readonly Dictionary<string, SKTypeface> Loaded = [];

    public static SKTypeface SansBold => Load("DejaVuSans-Bold.ttf");

    public static SKTypeface Sans => Load("DejaVuSans.ttf");

    public static SKTypeface SansCondensedBold => Load("DejaVuSansCondensed-Bold.ttf");

    public static SKTypeface SerifBold => Load("DejaVuSerif-Bold.ttf");

    public static SKTypeface SerifCondensedBold => Load("DejaVuSerifCondensed-Bold.ttf");

    public static SKTypeface SerifBoldItalic => Load("DejaVuSerif-BoldItalic.ttf");

    public static SKTypeface MonoBold => Load("DejaVuSansMono-Bold.ttf");

    /// <summary>Fails with a message naming the package when the fonts are not installed.</summary>
    public static void EnsureInstalled()
    {
        if (!File.Exists(Path.Combine(Folder, "DejaVuSans-Bold.ttf")))
        {
            throw new ToolException($"The DejaVu fonts are missing from {Folder}: install them with 'apt-get install fonts-dejavu-core'.");
        }
    }

    private static SKTypeface Load(string file)
    {
        if (!Loaded.TryGetValue(file, out var face))
        {
            var path = Path.Combine(Folder, file);
            face = SKTypeface.FromFile(path) ?? throw new ToolException($"Cannot read the font {path}.");
            Loaded[file] = face;
        }

        return face;
    }
}
