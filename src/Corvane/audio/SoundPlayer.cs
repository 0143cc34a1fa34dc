using Corvane.Core;

namespace Corvane.Audio;

/// <summary>
/// Plays one clip at a time on the application's sound device. Without a clip, playing does nothing
/// audible and the player counts as not playing.
/// </summary>
public sealed class SoundPlayer : Component
{
    private ISoundChannel? _channel;
    private float _volume = 1f;

    public ISoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full); a change reaches the sound already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = SoundVolume.Clamp(value);
            _channel?.Volume = _volume;
        }
    }

    public bool IsPlaying => _channel is { IsPlaying: true };

    /// <summary>Starts <see cref="Clip"/> from its beginning, once or looping; what was playing stops.</summary>
    public void Play()
    {
        Stop();
        if (Clip is { } clip)
        {
            _channel = SoundService.Get().Device.Play(clip, _volume, Loop);
        }
    }

    public void Stop()
    {
        _channel?.Stop();
        _channel = null;
    }

    protected internal override void OnDestroy()
    {
        Stop();
        base.OnDestroy();
    }

    protected override void OnCloned(CloneMap map)
    {
        _channel = null;
        base.OnCloned(map);
    }
}
