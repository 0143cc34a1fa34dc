using Corvane.Audio;
using Raylib_cs;

namespace Spider.Desktop.Audio;

/// <summary>
/// One playing clip on its own voice. Whether it still plays is judged by time, so a silent device
/// answers like a real one.
/// </summary>
internal sealed class RaylibSoundChannel(RaylibSoundClip clip, bool loop, Func<double> now) : ISoundChannel
{
    private readonly Sound? _voice = clip.NewVoice();
    private double _startedAt;
    private bool _stopped;
    private float _volume = 1f;

    public ISoundClip Clip => clip;

    public bool IsLooping { get; } = loop;

    public bool IsPlaying => !_stopped && (IsLooping || now() - _startedAt < clip.Length);

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = SoundVolume.Clamp(value);
            if (_voice is { } voice)
            {
                Raylib.SetSoundVolume(voice, _volume);
            }
        }
    }

    public void Start()
    {
        _startedAt = now();
        if (_voice is { } voice)
        {
            Raylib.SetSoundVolume(voice, _volume);
            Raylib.PlaySound(voice);
        }
    }

    public void Stop()
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        if (_voice is { } voice)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
    }

    /// <summary>Restarts a looping voice that reached its end.</summary>
    public void Update()
    {
        if (IsLooping && !_stopped && _voice is { } voice && !Raylib.IsSoundPlaying(voice))
        {
            Raylib.PlaySound(voice);
        }
    }
}
