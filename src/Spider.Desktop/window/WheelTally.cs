using System.Numerics;

namespace Spider.Desktop.Window;

/// <summary>
/// Works out how far the wheel turned between two polls. raylib keeps only the last turn of each poll, so a
/// quick spin during a slow frame shows as one notch; X's raw count has every notch but runs on a connection
/// of its own, a little ahead of raylib or behind it. raylib says whether and which way the wheel turned
/// over the window; the raw count, when it agrees in direction and says more, says how far. Raw notches
/// raylib never matches (turned over another window, or already delivered) are dropped at the first poll
/// that brings nothing new.
/// </summary>
internal sealed class WheelTally
{
    private Vector2 _unmatched;

    /// <summary>The notches to deliver for this poll: <paramref name="seen"/> is raylib's turn, <paramref name="counted"/> the raw notches counted since the last poll.</summary>
    public Vector2 Turned(Vector2 seen, Vector2 counted) => new(Axis(ref _unmatched.X, seen.X, counted.X), Axis(ref _unmatched.Y, seen.Y, counted.Y));

    private static float Axis(ref float unmatched, float seen, float counted)
    {
        unmatched += counted;
        if (seen == 0)
        {
            if (counted == 0)
            {
                unmatched = 0;
            }

            return 0;
        }

        // A balance below zero is a turn delivered before its raw notch arrived; it cancels that notch when it comes.
        var turned = unmatched * seen > 0 && Math.Abs(unmatched) > Math.Abs(seen) ? unmatched : seen;
        unmatched -= turned;
        return turned;
    }
}
