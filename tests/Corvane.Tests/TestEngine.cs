using System.Numerics;
using Corvane.Core;

namespace Corvane.Tests;

/// <summary>An engine on a manual clock with a portrait 1080 x 1920 window, stepped frame by frame.</summary>
public sealed class TestEngine : IDisposable
{
    public TestEngine(float width = 1080f, float height = 1920f)
    {
        Engine = new Engine(Clock);
        Engine.Screen.Size = new Vector2(width, height);
    }

    public ManualClock Clock { get; } = new();

    public Engine Engine { get; }

    /// <summary>Runs one frame after <paramref name="seconds"/> of time.</summary>
    public void Frame(double seconds = 1.0 / 60.0)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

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

    public void Dispose() => Engine.Dispose();
}
