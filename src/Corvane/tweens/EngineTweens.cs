using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>An engine's tweens, made on first use and moved by the engine once per frame after the behaviour updates.</summary>
public static class EngineTweens
{
    extension(Engine engine)
    {
        public TweenManager Tweens => engine.Services.Get(() =>
        {
            var tweens = new TweenManager();
            engine.AddFrameAnimation(tweens);
            return tweens;
        });
    }
}
