using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.Tests;

/// <summary>An engine on a manual clock and a manual background runner with a portrait 1080 x 1920 window, stepped frame by frame.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly ManualFrameLoop _loop;

    public TestEngine(float width = 1080f, float height = 1920f, ITextureFactory? textures = null)
    {
        _loop = new ManualFrameLoop(textures);
        Engine.Screen.Size = new Vector2(width, height);
    }

    public ManualClock Clock => _loop.Clock;

    public ManualBackgroundRunner Background => _loop.Background;

    public Engine Engine => _loop.Engine;

    /// <summary>Runs the waiting background work, then one frame after <paramref name="seconds"/> of time.</summary>
    public void Frame(double seconds = 1.0 / 60.0) => _loop.Frame(seconds);

    /// <summary>Steps frames of 1/60 s until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        _loop.RunUntil(condition, 1.0 / 60.0, maxFrames, what);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60.0);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>A root with a canvas (and input receiver) of the given order.</summary>
    public Node Canvas(string name, int order = 0)
    {
        var root = Engine.CreateRoot(name);
        root.AddComponent(new Canvas { SortingOrder = order });
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    public void Dispose() => _loop.Dispose();
}
