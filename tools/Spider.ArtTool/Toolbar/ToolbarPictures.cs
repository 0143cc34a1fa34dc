/*
 * Lists the toolbar's pictures as asset names paired with functions, so nothing is painted until a
 * caller invokes an entry, and each call paints a new picture.
 */
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Output;

namespace Spider.ArtTool.Toolbar;

/// <summary>Every toolbar picture with its painter.</summary>
public static class ToolbarPictures
{
    /// <summary>
    /// SlideTab takes a direction, so its two tabs are wrapped in lambdas; the other painters fit
    /// the delegate as they are.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Picture> Paint)> All { get; } =
    [
        (AssetNames.ToolbarSettings, ToolbarPainter.Settings),
        (AssetNames.ToolbarHint, ToolbarPainter.Hint),
        (AssetNames.ToolbarGame, ToolbarPainter.Game),
        (AssetNames.ToolbarTheme, ToolbarPainter.Theme),
        (AssetNames.ToolbarUndo, ToolbarPainter.Undo),
        (AssetNames.ToolbarPressed, ToolbarPainter.PressedPlate),
        (AssetNames.RedPoint, ToolbarPainter.RedPoint),
        (AssetNames.ToolbarTabDown, () => ToolbarPainter.SlideTab(down: true)),
        (AssetNames.ToolbarTabUp, () => ToolbarPainter.SlideTab(down: false)),
        (AssetNames.GameStylePlate, ToolbarPainter.LabelPlate),
        (AssetNames.KeyFocus, ToolbarPainter.FocusFrame),
    ];
}
