using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// One font rasterised at one pixel size into a bilinear-filtered texture. Only the texture and the
/// glyph metrics are kept; the per-glyph bitmaps raylib makes on the way are freed at once.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Texture2D _texture;
    private readonly bool _ownsTexture;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Glyph _fallback;

    /// <param name="ttf">The font file, or null for raylib's built-in font (used too when the file yields no glyphs).</param>
    public FontAtlas(byte[]? ttf, int pixelSize, int[] codepoints)
    {
        var font = ttf is null ? default : Raylib.LoadFontFromMemory(".ttf", ttf, pixelSize, codepoints, codepoints.Length);
        _ownsTexture = font.Texture.Id != 0 && font.GlyphCount > 0;
        if (!_ownsTexture)
        {
            if (font.Texture.Id != 0)
            {
                Raylib.UnloadFont(font);
            }

            font = Raylib.GetFontDefault();
        }

        _texture = font.Texture;
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            _glyphs.TryAdd(info.Value, new Glyph(info.OffsetX, info.OffsetY, info.AdvanceX == 0 ? rec.Width : info.AdvanceX,
                rec.X, rec.Y, rec.Width, rec.Height));
        }

        _fallback = _glyphs.GetValueOrDefault('?');
        PixelSize = font.BaseSize;
        Padding = font.GlyphPadding;
        if (!_ownsTexture)
        {
            // The built-in font belongs to raylib, which frees it with the window.
            return;
        }

        if (font.Glyphs is not null)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        }

        if (font.Recs is not null)
        {
            Raylib.MemFree(font.Recs);
        }
    }

    public int PixelSize { get; }

    public int Padding { get; }

    public uint TextureId => _texture.Id;

    public int TextureWidth => _texture.Width;

    public int TextureHeight => _texture.Height;

    public bool IsValid => _texture.Id != 0 && _glyphs.Count > 0;

    /// <summary>The glyph of a codepoint ('?' when the atlas lacks it), at the atlas's pixel size.</summary>
    public Glyph Get(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : _fallback;

    public void Dispose()
    {
        if (_ownsTexture)
        {
            Raylib.UnloadTexture(_texture);
        }
    }

    /// <summary>Placement and source of one glyph in atlas pixels.</summary>
    internal readonly record struct Glyph(float OffsetX, float OffsetY, float Advance, float SourceX, float SourceY, float SourceWidth, float SourceHeight);
}
