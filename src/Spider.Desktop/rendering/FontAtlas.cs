using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>One font rasterised at one pixel size into a bilinear-filtered texture.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly Dictionary<int, int> _indexByCodepoint = [];
    private readonly int _fallbackIndex;

    public FontAtlas(byte[] ttf, int pixelSize, int[] codepoints)
    {
        _font = Raylib.LoadFontFromMemory(".ttf", ttf, pixelSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            _indexByCodepoint.TryAdd(_font.Glyphs[i].Value, i);
        }

        _fallbackIndex = _indexByCodepoint.GetValueOrDefault('?', 0);
        PixelSize = _font.BaseSize;
    }

    public int PixelSize { get; }

    public int Padding => _font.GlyphPadding;

    public uint TextureId => _font.Texture.Id;

    public int TextureWidth => _font.Texture.Width;

    public int TextureHeight => _font.Texture.Height;

    public bool IsValid => _font.Texture.Id != 0 && _font.GlyphCount > 0;

    public bool Has(int codepoint) => _indexByCodepoint.ContainsKey(codepoint);

    /// <summary>The glyph of a codepoint ('?' when the atlas lacks it), at the atlas's pixel size.</summary>
    public Glyph Get(int codepoint)
    {
        var index = _indexByCodepoint.GetValueOrDefault(codepoint, _fallbackIndex);
        var info = _font.Glyphs[index];
        var rec = _font.Recs[index];
        return new Glyph(info.OffsetX, info.OffsetY, info.AdvanceX == 0 ? rec.Width : info.AdvanceX, rec.X, rec.Y, rec.Width, rec.Height);
    }

    public void Dispose() => Raylib.UnloadFont(_font);

    /// <summary>Placement and source of one glyph in atlas pixels.</summary>
    internal readonly record struct Glyph(float OffsetX, float OffsetY, float Advance, float SourceX, float SourceY, float SourceWidth, float SourceHeight);
}
