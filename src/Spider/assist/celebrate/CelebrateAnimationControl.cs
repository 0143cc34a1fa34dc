using Corvane.Core;
using Spider.Game;

namespace Spider.Assist.Celebrate;

/// <summary>The five win shows of a game screen; the first five wins see them in order, later wins one at random.</summary>
public sealed class CelebrateAnimationControl
{
    public CelebrateAnimationControl(GameScene game)
    {
        animations = [new CelebrateAnimation_0(game), new CelebrateAnimation_1(game), new CelebrateAnimation_2(game), new CelebrateAnimation_3(game), new CelebrateAnimation_7(game)];
    }

    public readonly IReadOnlyList<BaseCelebrateAnimation> animations;

    /// <summary>Plays show <paramref name="index"/>, or a random one when the index names none; <paramref name="callback"/> runs at its end.</summary>
    public void Play(int index, Action callback)
    {
        if (index < 0 || index >= animations.Count)
        {
            index = SharedRandom.Next(animations.Count);
        }

        animations[index].Play(callback);
    }
}
