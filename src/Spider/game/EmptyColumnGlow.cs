using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;

namespace Spider.Game;

/// <summary>The glow drawn over each empty column the player must fill, blinking three times.</summary>
public static class EmptyColumnGlow
{
    private const float BlinkHalf = 0.5f;
    private const int BlinkCount = 3;

    /// <summary>
    /// Lays a glow over every empty column of <paramref name="game"/> on <paramref name="layer"/>, each blinking
    /// on a timeline carrying <paramref name="tweenId"/>, and returns the glows for the caller to destroy.
    /// </summary>
    public static List<Node> Show(GameScene game, Node layer, TweenManager tweens, object tweenId)
    {
        var glows = new List<Node>();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            var stack = game.poker_stack_list[column];
            if (stack.Item.Child != Card.NoCard)
            {
                continue;
            }

            var glow = layer.AddChild(new Node("Highlight_" + column));
            glow.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), stack.Node.Pivot);
            glow.SizeDelta = stack.Node.Size;
            glow.Position = stack.Node.Position;
            var image = glow.AddComponent(new Image { Sprite = BoardServices.Sprites(GameScene.HintLightPicture), RaycastTarget = false });
            image.Color = image.Color with { A = 0 };
            tweens.Sequence().Append(image.DOFade(1, BlinkHalf)).Append(image.DOFade(0, BlinkHalf)).SetLoops(BlinkCount).SetId(tweenId);
            glows.Add(glow);
        }

        return glows;
    }
}
