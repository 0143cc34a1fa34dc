namespace Corvane.Tweens;

/// <summary>A handle to one tween; see <see cref="ITweenHandle"/> for the lifetime rule.</summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenPlayable? _playable;
    private readonly int _version;

    internal Tween(TweenPlayable playable)
    {
        _playable = playable;
        _version = playable.Version;
    }

    public bool IsActive => Resolve() is not null;

    /// <summary>Sets the easing curve; the default is the manager's <see cref="TweenManager.DefaultEase"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        Resolve()?.Ease = ease;
        return this;
    }

    /// <summary>Makes the end value an offset from the value found when the tween starts.</summary>
    public Tween SetRelative(bool isRelative = true)
    {
        Resolve()?.IsRelative = isRelative;
        return this;
    }

    /// <summary>Rounds every written value to whole numbers.</summary>
    public Tween SetSnapping(bool isSnapping = true)
    {
        Resolve()?.IsSnapping = isSnapping;
        return this;
    }

    public bool Equals(Tween other) => _playable == other._playable && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_playable, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    Playable? ITweenHandle.Resolve() => Resolve();

    internal TweenPlayable? Resolve() => _playable is not null && _playable.Version == _version ? _playable : null;
}
