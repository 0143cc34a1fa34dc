using System.Numerics;

namespace Corvane.Tweens;

/// <summary>
/// A path through waypoints, travelled at constant speed: the curve is sampled into a table of
/// cumulative lengths, and a progress is turned into a distance along that table. The lists keep
/// their capacity when the owning tween is pooled.
/// </summary>
internal sealed class TweenPath
{
    private const float SamePointDistance = 1e-4f;

    private readonly List<Vector3> _waypoints = [];
    private readonly List<Vector3> _points = [];
    private readonly List<float> _lengths = [];
    private PathType _type;
    private int _samplesPerSegment = 1;

    public void SetWaypoints(ReadOnlySpan<Vector3> waypoints, PathType type, int resolution)
    {
        _waypoints.Clear();
        foreach (var waypoint in waypoints)
        {
            _waypoints.Add(waypoint);
        }

        _type = type;
        _samplesPerSegment = type == PathType.Linear ? 1 : Math.Max(1, resolution);
    }

    /// <summary>
    /// Lays the path from <paramref name="start"/> through the waypoints and measures it. Waypoints that repeat
    /// the previous point or are not finite are left out.
    /// </summary>
    public void Build(Vector3 start)
    {
        _points.Clear();
        _points.Add(start);
        foreach (var waypoint in _waypoints)
        {
            if (float.IsFinite(waypoint.X) && float.IsFinite(waypoint.Y) && float.IsFinite(waypoint.Z)
                && Vector3.Distance(waypoint, _points[^1]) > SamePointDistance)
            {
                _points.Add(waypoint);
            }
        }

        _lengths.Clear();
        _lengths.Add(0f);
        var previous = start;
        for (var segment = 0; segment < _points.Count - 1; segment++)
        {
            for (var sample = 1; sample <= _samplesPerSegment; sample++)
            {
                var point = SegmentPoint(segment, (float)sample / _samplesPerSegment);
                _lengths.Add(_lengths[^1] + Vector3.Distance(previous, point));
                previous = point;
            }
        }
    }

    /// <summary>The point reached after <paramref name="progress"/> of the path's length (0 to 1).</summary>
    public Vector3 Evaluate(float progress)
    {
        var total = _lengths[^1];
        if (_points.Count < 2 || total <= 0f || progress >= 1f)
        {
            return _points[^1];
        }

        if (progress <= 0f)
        {
            return _points[0];
        }

        var distance = progress * total;
        var index = _lengths.BinarySearch(distance);
        if (index < 0)
        {
            index = ~index - 1;
        }

        index = Math.Clamp(index, 0, _lengths.Count - 2);
        var span = _lengths[index + 1] - _lengths[index];
        var within = span > 0f ? (distance - _lengths[index]) / span : 0f;
        var segment = index / _samplesPerSegment;
        var t = ((index % _samplesPerSegment) + within) / _samplesPerSegment;
        return SegmentPoint(segment, t);
    }

    public void Clear()
    {
        _waypoints.Clear();
        _points.Clear();
        _lengths.Clear();
    }

    private Vector3 SegmentPoint(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear)
        {
            return Vector3.Lerp(p1, p2, t);
        }

        // End segments mirror their neighbour to get a control point, so the curve leaves and
        // reaches the end points heading along the first and last segment.
        var p0 = segment > 0 ? _points[segment - 1] : (2f * p1) - p2;
        var p3 = segment + 2 < _points.Count ? _points[segment + 2] : (2f * p2) - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * t)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
