namespace Corvane.Graphics;

/// <summary>A picture living on the drawing device; the host creates them, tests use headless ones.</summary>
public interface ITexture
{
    int Width { get; }

    int Height { get; }
}
