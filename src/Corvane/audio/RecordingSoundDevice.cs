namespace Corvane.Audio;

/// <summary>
/// A device without output that records what was asked of it, for tests. Clips load by name (any name
/// listed in <see cref="Missing"/> fails); a channel that does not loop plays for its clip's length on
/// the time given to <see cref="Advance"/>.
/// </summary>
public sealed class RecordingSoundDevice : ISoundDevice
{
    private readonly List<Channel> _channels = [];

    /// <summary>Names that fail to load.</summary>
    public HashSet<string> Missing { get; } = [];

    /// <summary>The length every loaded clip gets.</summary>
    public double ClipLength { get; set; } = 1.0;

    public bool HasOutput => false;

    /// <summary>Every channel started, in order.</summary>
    public IReadOnlyList<ISoundChannel> Played => _channels;

    public ISoundClip? LoadClip(string path) => Missing.Contains(path) ? null : new Clip(path, ClipLength);

    public ISoundClip? LoadClip(string name, byte[] encoded) => LoadClip(name);

    public ISoundChannel Play(ISoundClip clip, float volume, bool loop)
    {
        var channel = new Channel(clip, loop) { Volume = volume };
        _channels.Add(channel);
        return channel;
    }

    public void StopAll()
    {
        foreach (var channel in _channels)
        {
            channel.Stop();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of playing time pass.</summary>
    public void Advance(double seconds)
    {
        foreach (var channel in _channels)
        {
            channel.Advance(seconds);
        }
    }

    private sealed record Clip(string Name, double Length) : ISoundClip;

    private sealed class Channel(ISoundClip clip, bool loop) : ISoundChannel
    {
        private double _remaining = clip.Length;
        private bool _stopped;
        private float _volume;

        public ISoundClip Clip { get; } = clip;

        public bool IsLooping { get; } = loop;

        public bool IsPlaying => !_stopped && (IsLooping || _remaining > 0);

        public float Volume
        {
            get => _volume;
            set => _volume = SoundVolume.Clamp(value);
        }

        public void Stop() => _stopped = true;

        public void Advance(double seconds) => _remaining -= seconds;
    }
}
