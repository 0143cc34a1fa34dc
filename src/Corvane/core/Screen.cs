using System.Numerics;

namespace Corvane.Core;

/// <summary>The window the engine draws into, as the host reports it.</summary>
public sealed class Screen
{
    private Vector2 _size = new(1080f, 1920f);

    /// <summary>Window size in pixels.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 1 || value.Y < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A screen is at least one pixel each way.");
            }

            _size = value;
        }
    }

    public float Width => _size.X;

    public float Height => _size.Y;

    /// <summary>Dots per inch of the display.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The part of the window free of notches and bars, in window pixels (y down).</summary>
    public RectF SafeArea { get; set; }

    /// <summary>Taller than wide.</summary>
    public bool IsPortrait => _size.Y > _size.X;
}
