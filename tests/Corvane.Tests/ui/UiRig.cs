using System.Numerics;
using Corvane.Core;

namespace Corvane.Tests.UI;

/// <summary>A test engine with one canvas (design units = window pixels, origin at the window centre) and pointer gestures.</summary>
public sealed class UiRig : IDisposable
{
    public UiRig()
    {
        Canvas = T.Canvas("Canvas");
    }

    public TestEngine T { get; } = new();

    public Node Canvas { get; }

    public InputSystem Input => T.Engine.Input;

    /// <summary>The window pixel over a design point of the canvas.</summary>
    public static Vector2 Window(float x, float y) => new(540f + x, 960f - y);

    /// <summary>A child of the canvas with a size, a place and a hit-testable image.</summary>
    public Node Element(string name, float width = 200f, float height = 100f, float x = 0f, float y = 0f, Node? parent = null)
    {
        var node = (parent ?? Canvas).AddChild(new Node(name));
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        node.AddComponent<Image>();
        return node;
    }

    public void Tap(Vector2 at)
    {
        T.Frame();
        Input.QueuePointerDown(at);
        Input.QueuePointerUp(at);
        T.Frame();
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> in <paramref name="steps"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, double frameSeconds = 1.0 / 60.0, bool release = true)
    {
        T.Frame();
        Input.QueuePointerDown(from);
        T.Frame(frameSeconds);
        for (var i = 1; i <= steps; i++)
        {
            Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)steps));
            T.Frame(frameSeconds);
        }

        if (release)
        {
            Input.QueuePointerUp(to);
            T.Frame(frameSeconds);
        }
    }

    public void Dispose() => T.Dispose();
}
