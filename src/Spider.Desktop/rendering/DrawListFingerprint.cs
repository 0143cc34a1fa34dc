using System.Runtime.CompilerServices;
using Corvane.Graphics;

namespace Spider.Desktop.Rendering;

/// <summary>
/// A hash of everything a draw list shows, so a frame whose picture did not change (a timer that ran and
/// changed nothing visible) need not be drawn and swapped again.
/// </summary>
internal static class DrawListFingerprint
{
    public static int Of(DrawList list)
    {
        var hash = new HashCode();
        hash.Add(list.Count);
        foreach (ref readonly var c in list.Commands)
        {
            hash.Add(c.Kind);
            hash.Add(c.Texture is null ? 0 : RuntimeHelpers.GetHashCode(c.Texture));
            hash.Add(c.Source);
            hash.Add(c.TopLeft);
            hash.Add(c.TopRight);
            hash.Add(c.BottomRight);
            hash.Add(c.BottomLeft);
            hash.Add(c.Color);
            hash.Add(c.BottomColor);
            hash.Add(c.HasClip);
            hash.Add(c.Clip);
            hash.Add(c.Text);
            hash.Add(c.FontSize);
            hash.Add(c.Alignment);
            hash.Add(c.Wrap);
            hash.Add(c.Font);
        }

        return hash.ToHashCode();
    }
}
