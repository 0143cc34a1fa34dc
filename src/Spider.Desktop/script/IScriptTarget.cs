using System.Numerics;
using Corvane.Core;

namespace Spider.Desktop.Script;

/// <summary>What a script drives: the engine's input, the screenshot, the window's close button and file drops.</summary>
internal interface IScriptTarget
{
    InputSystem Input { get; }

    /// <summary>The window pixel of a point in design units of the topmost canvas with a scaler.</summary>
    Vector2 DesignToWindow(Vector2 design);

    void RequestScreenshot(string path);

    void RequestQuit();

    /// <summary>Delivers a file as if it had been dropped on the window at <paramref name="windowPixel"/>.</summary>
    void DropFile(string path, Vector2 windowPixel);
}
