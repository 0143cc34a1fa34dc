using Corvane.Core;
using Corvane.Storage;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>The board's own pictures: the background, the empty-column pictures and the shadow images.</summary>
public sealed class BoardPictures(GameScene game)
{
    /// <summary>Sets the shadow and empty-column images of the board.</summary>
    public void SetBoardImages()
    {
        var shadow = BoardServices.Sprites(Poker.ShadowPicture);
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            var stack = game.poker_stack_list[column];
            SetImage(game.ColumnShadow(stack), shadow);
            SetImage(stack.Node, BoardServices.Sprites(GameScene.EmptyColumnPicture));
        }

        SetImage(game.poker_stack_list[0].Node.FindChild(Poker.ShadowName), shadow);
        SetImage(game.poker_stack_list[Poker_Stack.FirstPile].Node.FindChild(Poker.ShadowName), shadow);
    }

    /// <summary>
    /// Draws the chosen table background of the layout; when it has no picture, the player's own picture; when
    /// that is missing too, the first background of the catalogue. Then refreshes the watermark.
    /// </summary>
    public void SetBackground()
    {
        var theme = ThemeData.Instance;
        var name = theme.GroundType.name;
        var sprite = BoardServices.Sprites(BackgroundPicture(name))
            ?? BoardServices.Sprites(game.IsVertical ? name : GameConfig.PersonalBackHorizontalPicName);
        if (sprite is null && BoardServices.Catalogue?.backGroundTypes.FirstOrDefault() is { } fallback)
        {
            Warnings.Report($"The background '{name}' has no picture; the default background '{fallback.name}' is used.");
            theme.GroundType = fallback;
            sprite = BoardServices.Sprites(BackgroundPicture(fallback.name));
        }

        SetImage(game.Node.Find(BoardPaths.BackGround), sprite);
        game.SetWaterMark();
    }

    private string BackgroundPicture(string name) =>
        game.IsVertical ? ThemePictureNames.BackgroundVertical(name) : ThemePictureNames.BackgroundHorizontal(name);

    private static void SetImage(Node? node, Corvane.Core.Sprite? sprite)
    {
        if (node?.GetComponent<Image>() is { } image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
