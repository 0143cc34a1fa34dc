using System.Numerics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn and the last one kept, so that a frame redraws only its damaged regions. A frame is
/// drawn with <see cref="Render"/> and <see cref="Finish"/>; <see cref="PutInBackBuffer"/> then leaves the
/// window's back buffer holding what is to be shown.
/// </summary>
internal interface IFrameCanvas : IDisposable
{
    /// <summary>Redraws the damaged part of the kept frame (all of it for a whole frame or a new window size).</summary>
    void Render(Corvane.Core.DrawList list, Damage damage, Vector2 pixelSize);

    /// <summary>Hands what <see cref="Render"/> submitted to the renderer.</summary>
    void Finish();

    /// <summary>Makes the window's back buffer hold the kept frame.</summary>
    void PutInBackBuffer();

    /// <summary>The kept frame read back as an RGBA image, rows bottom to top (as GL reads them); the caller unloads it.</summary>
    Image ReadBack();
}
