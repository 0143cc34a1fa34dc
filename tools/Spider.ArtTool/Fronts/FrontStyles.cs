/*
 * Defines the card fronts as one fixed list of FrontStyle records, built when the class is
 * initialised. Each entry combines paper, rank, suit and court looks with an index placement, and
 * the painters read their colours and manners from these. The private colours and looks above the
 * list feed mainly the first front, while later entries spell out their own. Most arguments are
 * positional colours, so two swapped values still compile and only show in the pictures.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using static Spider.ArtTool.Drawing.Paints;

namespace Spider.ArtTool.Fronts;

/// <summary>The twelve card fronts, in catalogue order.</summary>
public static class FrontStyles
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above TwoColour and
    /// All. Moved below, they would still hold the default transparent colour when read.
    /// </summary>
    private static readonly SKColor Ink = Hex("#1B1B1F");
    /// <summary>
    /// Changing this recolours the first front's rank and suit signs but not its court robes, since
    /// ClassicCourt repeats the same hex value itself.
    /// </summary>
    private static readonly SKColor Crimson = Hex("#C8102E");
    private static readonly SKColor White = Hex("#FFFFFF");

    /// <summary>
    /// Only two distinct colours over the four suits, dark ink first. The first front's RankLook
    /// takes the same pair in the opposite order, crimson first, so don't copy arguments from one
    /// to the other.
    /// </summary>
    private static readonly SuitLook TwoColour = new(Ink, Crimson, Ink, Crimson, SuitManner.Solid);

    /// <summary>
    /// The named arguments here serve as a key to the other CourtLook entries, which pass the same
    /// values by position: manner, panel, frame, skin, hair, red robe, black robe, trim, ink. Must
    /// also stay above All, or the first front would get null and so lose its court pictures.
    /// </summary>
    private static readonly CourtLook ClassicCourt = new(CourtManner.DoubleEnded,
        Panel: Hex("#FFF8E6"), Frame: Hex("#1F3C88"), Skin: Hex("#F6D3B3"), Hair: Hex("#E8B33C"),
        RobeRed: Hex("#C8102E"), RobeBlack: Hex("#1F3C88"), Trim: Hex("#F2C230"), Ink: Hex("#1B1B1F"));

    /// <summary>
    /// Numbers run from 1 to 12 in list order and form each front's folder and catalogue name, so
    /// they must stay unique, and changing one renames both. A null court look makes HasCourts
    /// false, as in fronts 2, 6, 7, 9, 11 and 12. Only fronts 4 and 9, both on dark paper, replace
    /// the default mask alpha of 0.40, with 0.55 and 0.6. Fronts 1 and 6 can pass a default
    /// ornament colour because FaceOrnament.None draws nothing. An exception in any entry surfaces
    /// as a TypeInitializationException and makes the whole list unusable.
    /// </summary>
    public static IReadOnlyList<FrontStyle> All { get; } =
    [
        new(1, "Classic",
            new FaceLook(White, Hex("#F7F5EF"), Hex("#9A9A9A"), 2.5f, FaceOrnament.None, default),
            new RankLook(Fonts.SerifBold, Crimson, Ink),
            TwoColour,
            ClassicCourt,
            IndexPlacement.Standard),
        new(2, "Large index",
            new FaceLook(White, White, Hex("#7D8590"), 3f, FaceOrnament.CornerTicks, Hex("#D5DAE0")),
            new RankLook(Fonts.SansCondensedBold, Hex("#D0021B"), Hex("#000000")),
            new SuitLook(Hex("#000000"), Hex("#D0021B"), Hex("#000000"), Hex("#D0021B"), SuitManner.Solid),
            null,
            IndexPlacement.Large),
        new(3, "Four colour",
            new FaceLook(White, Hex("#F4F6F8"), Hex("#8C96A0"), 2.5f, FaceOrnament.InnerFrame, Hex("#E1E6EB")),
            // Rank pictures come in two inks only, so the index stays neutral and the suit signs carry the four colours.
            new RankLook(Fonts.SansBold, Hex("#2A2A2E"), Hex("#111111")),
            new SuitLook(Hex("#111111"), Hex("#D81B3C"), Hex("#1E8E3E"), Hex("#1565C0"), SuitManner.Solid),
            new CourtLook(CourtManner.Bust, Hex("#EEF3F7"), Hex("#8C96A0"), Hex("#F3C9A6"), Hex("#5A3A22"),
                Hex("#D81B3C"), Hex("#2E4A7A"), Hex("#F2B632"), Hex("#2A2A2A"), RobeInSuitColour: true),
            IndexPlacement.Large),
        new(4, "Midnight",
            new FaceLook(Hex("#2A3140"), Hex("#1C212C"), Hex("#4E5A70"), 3f, FaceOrnament.InnerFrame, Hex("#3A4456"), 0.55f),
            new RankLook(Fonts.SansBold, Hex("#FF7A7A"), Hex("#F1F3F7")),
            new SuitLook(Hex("#F1F3F7"), Hex("#FF7A7A"), Hex("#F1F3F7"), Hex("#FF7A7A"), SuitManner.Solid),
            new CourtLook(CourtManner.Line, Hex("#222835"), Hex("#4E5A70"), Hex("#F1F3F7"), Hex("#C9D2E3"),
                Hex("#FF7A7A"), Hex("#9FB4FF"), Hex("#E8C872"), Hex("#F1F3F7")),
            IndexPlacement.Standard),
        new(5, "Vintage ivory",
            new FaceLook(Hex("#FBF3DF"), Hex("#F1E4C3"), Hex("#8B6B3E"), 2.5f, FaceOrnament.DoubleFrame, Hex("#B89460")),
            new RankLook(Fonts.SerifBoldItalic, Hex("#8E1B1B"), Hex("#2B1D12")),
            new SuitLook(Hex("#2B1D12"), Hex("#8E1B1B"), Hex("#2B1D12"), Hex("#8E1B1B"), SuitManner.Engraved),
            new CourtLook(CourtManner.DoubleEnded, Hex("#F6EAD0"), Hex("#8B6B3E"), Hex("#F0D2B0"), Hex("#9A6A2F"),
                Hex("#8E1B1B"), Hex("#2F4A3A"), Hex("#C9A24A"), Hex("#2B1D12")),
            IndexPlacement.Standard),
        new(6, "Minimal",
            new FaceLook(White, White, Hex("#C4C8CC"), 2f, FaceOrnament.None, default),
            new RankLook(Fonts.Sans, Hex("#E53935"), Hex("#212121")),
            new SuitLook(Hex("#212121"), Hex("#E53935"), Hex("#212121"), Hex("#E53935"), SuitManner.Solid),
            null,
            IndexPlacement.Standard),
        new(7, "Ocean",
            new FaceLook(Hex("#F3FAFF"), Hex("#DDEFFB"), Hex("#3F7CAC"), 2.5f, FaceOrnament.Waves, Hex("#7FB7E0")),
            new RankLook(Fonts.SansBold, Hex("#E4572E"), Hex("#0B3954")),
            new SuitLook(Hex("#0B3954"), Hex("#E4572E"), Hex("#0B3954"), Hex("#E4572E"), SuitManner.Shaded),
            null,
            IndexPlacement.Standard),
        new(8, "Forest",
            new FaceLook(Hex("#FAF8EE"), Hex("#EEF0DC"), Hex("#4F6B3A"), 2.5f, FaceOrnament.Leaves, Hex("#9DBA7A")),
            new RankLook(Fonts.SerifCondensedBold, Hex("#B5441B"), Hex("#1F3320")),
            new SuitLook(Hex("#1F3320"), Hex("#B5441B"), Hex("#1F3320"), Hex("#B5441B"), SuitManner.Shaded),
            new CourtLook(CourtManner.Bust, Hex("#F1F3E2"), Hex("#4F6B3A"), Hex("#EFCFAE"), Hex("#6B4423"),
                Hex("#B5441B"), Hex("#3E5F2E"), Hex("#D9B44A"), Hex("#1F3320")),
            IndexPlacement.Standard),
        new(9, "Neon",
            new FaceLook(Hex("#12131A"), Hex("#0A0B10"), Hex("#2A2D3A"), 2.5f, FaceOrnament.NeonEdge, Hex("#00E5FF"), 0.6f),
            new RankLook(Fonts.SansBold, Hex("#FF4FD8"), Hex("#4DF3FF"), Glow: true),
            new SuitLook(Hex("#4DF3FF"), Hex("#FF4FD8"), Hex("#4DF3FF"), Hex("#FF4FD8"), SuitManner.Glow),
            null,
            IndexPlacement.Standard),
        new(10, "Royal gold",
            new FaceLook(Hex("#FFFDF7"), Hex("#F8F1DF"), Hex("#8A6A1F"), 2.5f, FaceOrnament.GoldFrame, Hex("#C9A23A")),
            new RankLook(Fonts.SerifBold, Hex("#A3122A"), Hex("#14213D")),
            new SuitLook(Hex("#14213D"), Hex("#A3122A"), Hex("#14213D"), Hex("#A3122A"), SuitManner.Shaded),
            new CourtLook(CourtManner.DoubleEnded, Hex("#FFF6DC"), Hex("#C9A23A"), Hex("#F5D6B8"), Hex("#3B2A1A"),
                Hex("#A3122A"), Hex("#14213D"), Hex("#D4AF37"), Hex("#14213D")),
            IndexPlacement.Standard),
        new(11, "Pastel",
            new FaceLook(Hex("#FFF5FA"), Hex("#F6ECFF"), Hex("#C9A7D8"), 2.5f, FaceOrnament.Dots, Hex("#EAD7F2")),
            new RankLook(Fonts.SansBold, Hex("#D6336C"), Hex("#4B2C6F")),
            new SuitLook(Hex("#4B2C6F"), Hex("#D6336C"), Hex("#4B2C6F"), Hex("#D6336C"), SuitManner.Outline),
            null,
            IndexPlacement.Standard),
        new(12, "Typewriter",
            new FaceLook(Hex("#FBFAF6"), Hex("#F2F0E8"), Hex("#6E6A60"), 2.5f, FaceOrnament.Ruled, Hex("#D8E3EE")),
            new RankLook(Fonts.MonoBold, Hex("#B3261E"), Hex("#222222")),
            new SuitLook(Hex("#222222"), Hex("#B3261E"), Hex("#222222"), Hex("#B3261E"), SuitManner.Solid),
            null,
            IndexPlacement.Large),
    ];
}
