using System.Buffers.Binary;

namespace Spider.Tests.Localization;

/// <summary>The characters a TrueType font has glyphs for, read from its Unicode character map.</summary>
internal sealed class TrueTypeCharacterMap
{
    private readonly HashSet<int> _covered = [];

    private TrueTypeCharacterMap(ReadOnlySpan<byte> font)
    {
        var cmap = FindTable(font, "cmap");
        var tables = U16(cmap, 2);
        int? format4 = null;
        for (var i = 0; i < tables; i++)
        {
            var record = cmap[(4 + (i * 8))..];
            var (platform, encoding, offset) = (U16(record, 0), U16(record, 2), (int)U32(record, 4));
            if (platform == 3 && encoding == 10 && U16(cmap, offset) == 12)
            {
                ReadFormat12(cmap[offset..]);
                return;
            }

            if (platform == 3 && encoding == 1 && U16(cmap, offset) == 4)
            {
                format4 = offset;
            }
        }

        if (format4 is not { } start)
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }

        ReadFormat4(cmap[start..]);
    }

    public static TrueTypeCharacterMap Read(string path) => new(File.ReadAllBytes(path));

    public bool Covers(int codepoint) => _covered.Contains(codepoint);

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = font[(12 + (i * 16))..];
            if (System.Text.Encoding.ASCII.GetString(record[..4]) == tag)
            {
                return font.Slice((int)U32(record, 8), (int)U32(record, 12));
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    private void ReadFormat12(ReadOnlySpan<byte> table)
    {
        var groups = (int)U32(table, 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table[(16 + (i * 12))..];
            for (var c = U32(group, 0); c <= U32(group, 4); c++)
            {
                _covered.Add((int)c);
            }
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> table)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var (start, end) = (U16(table, starts + (s * 2)), U16(table, ends + (s * 2)));
            var delta = U16(table, deltas + (s * 2));
            var rangeOffset = U16(table, rangeOffsets + (s * 2));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(table, rangeOffsets + (s * 2) + rangeOffset + ((c - start) * 2)) is var raw && raw != 0 ? (raw + delta) & 0xFFFF : 0;
                if (glyph != 0)
                {
                    _covered.Add(c);
                }
            }
        }
    }
}
