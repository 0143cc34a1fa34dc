using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>
/// A handle to a sequence: a timeline of tweens, nested sequences, intervals and callbacks.
/// Adding a tween takes it off the manager's own list; it then plays only as part of the sequence.
/// An inactive handle is ignored (see <see cref="ITweenHandle"/> for the lifetime rule); this sequence, one
/// holding it, or a tween that already belongs to a sequence is a misuse and is not added.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly SequencePlayable? _playable;
    private readonly int _version;

    internal Sequence(SequencePlayable playable)
    {
        _playable = playable;
        _version = playable.Version;
    }

    public bool IsActive => Resolve() is not null;

    /// <summary>Adds <paramref name="child"/> at the current end of the sequence.</summary>
    public Sequence Append<T>(T child)
        where T : struct, ITweenHandle
    {
        if (Adopt(child, "Sequence.Append") is (var sequence, var playable))
        {
            sequence.Append(playable);
        }

        return this;
    }

    /// <summary>Adds <paramref name="child"/> to start together with the item added last.</summary>
    public Sequence Join<T>(T child)
        where T : struct, ITweenHandle
    {
        if (Adopt(child, "Sequence.Join") is (var sequence, var playable))
        {
            sequence.Join(playable);
        }

        return this;
    }

    /// <summary>Adds <paramref name="child"/> to start at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert<T>(float time, T child)
        where T : struct, ITweenHandle
    {
        if (Adopt(child, "Sequence.Insert") is (var sequence, var playable))
        {
            sequence.Insert(TweenTime.Checked(time, "Sequence.Insert"), playable);
        }

        return this;
    }

    /// <summary>Adds a pause at the current end.</summary>
    public Sequence AppendInterval(float interval)
    {
        Resolve()?.AppendInterval(TweenTime.Checked(interval, "Sequence.AppendInterval"));
        return this;
    }

    /// <summary>Adds a callback at the current end; it runs when the playhead passes it going forwards.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Resolve()?.AppendCallback(callback);
        return this;
    }

    /// <summary>Adds a callback at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Resolve()?.InsertCallback(TweenTime.Checked(time, "Sequence.InsertCallback"), callback);
        return this;
    }

    public bool Equals(Sequence other) => _playable == other._playable && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_playable, _version);

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    Playable? ITweenHandle.Resolve() => Resolve();

    internal SequencePlayable? Resolve() => _playable is not null && _playable.Version == _version ? _playable : null;

    private (SequencePlayable Sequence, Playable Child)? Adopt<T>(T child, string operation)
        where T : struct, ITweenHandle
    {
        var sequence = Resolve();
        var playable = child.Resolve();
        if (sequence is null || playable is null)
        {
            return null;
        }

        if (sequence.IsSelfOrAncestor(playable))
        {
            MisuseReporter.Report(operation, "a sequence cannot hold itself or a sequence that holds it");
            return null;
        }

        if (playable.Parent is not null)
        {
            MisuseReporter.Report(operation, "the tween already belongs to a sequence");
            return null;
        }

        return (sequence, playable);
    }
}
