namespace Spider.ArtTool.Output;

/// <summary>Records beside the outputs where they come from and the licence of what was taken from a package.</summary>
public static class Licences
{
    private const string DejaVuCopyright = "/usr/share/doc/fonts-dejavu-core/copyright";

    public const string Note = "licences/README.md";
    public const string DejaVu = "licences/fonts-dejavu-core.copyright";

    private const string NoteText = """
        # Where the generated assets come from

        Every picture, sound and the theme catalogue under `assets/` is drawn or synthesised from code by
        `tools/Spider.ArtTool` (run `dotnet run --project tools/Spider.ArtTool -- generate`). They belong to
        this project and are under its licence.

        Taken from packages:

        | What | Package | Used for | Licence |
        |---|---|---|---|
        | DejaVu Sans, Sans Condensed, Serif, Serif Condensed, Sans Mono (glyph outlines) | Debian `fonts-dejavu-core` | the rank letters and numbers of the card fronts (`suit_N/red_poker_*.png`, `suit_N/black_poker_*.png`) | Bitstream Vera licence; DejaVu changes in the public domain — full text in `fonts-dejavu-core.copyright` |

        The font files themselves are not shipped; only rendered glyph shapes appear in the pictures.
        The MP3 files are encoded with Debian's `lame` encoder, run as a separate program; its licence
        (LGPL) covers the encoder, not the sounds it encodes.
        """;

    public static void Write(AssetSink sink)
    {
        if (!File.Exists(DejaVuCopyright))
        {
            throw new ToolException($"{DejaVuCopyright} is missing: install the fonts with 'apt-get install fonts-dejavu-core'.");
        }

        sink.SaveText(NoteText, Note);
        File.Copy(DejaVuCopyright, sink.Claim(DejaVu), overwrite: true);
    }
}
