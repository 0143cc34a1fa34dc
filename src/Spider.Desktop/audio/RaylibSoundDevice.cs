using Corvane.Audio;
using Raylib_cs;

namespace Spider.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device (MP3, OGG and WAV). Without an audio device clips still load and
/// play silently for their length, so the game behaves the same. Looping channels are restarted by
/// <see cref="Update"/>, which the host calls every time it wakes.
/// </summary>
internal sealed class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private static readonly HashSet<string> Formats = new(StringComparer.OrdinalIgnoreCase) { ".mp3", ".ogg", ".wav" };

    private readonly List<RaylibSoundChannel> _channels = [];
    private readonly List<RaylibSoundClip> _clips = [];
    private readonly Func<double> _now;

    public RaylibSoundDevice(Func<double> now)
    {
        _now = now;
        Raylib.InitAudioDevice();
        HasOutput = Raylib.IsAudioDeviceReady();
        if (!HasOutput)
        {
            Console.Error.WriteLine("No audio device: the game runs silently.");
        }
    }

    public bool HasOutput { get; }

    /// <summary>A looping channel is playing, so <see cref="Update"/> must run often.</summary>
    public bool IsLooping => _channels.Exists(c => c.IsLooping && c.IsPlaying);

    public ISoundClip? LoadClip(string path)
    {
        if (!Formats.Contains(Path.GetExtension(path)) || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return LoadClip(path, File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public ISoundClip? LoadClip(string name, byte[] encoded)
    {
        var extension = Path.GetExtension(name);
        if (!Formats.Contains(extension) || encoded.Length == 0)
        {
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(extension.ToLowerInvariant(), encoded);
        if (wave.SampleCount == 0 || wave.SampleRate == 0)
        {
            Raylib.UnloadWave(wave);
            return null;
        }

        var length = (double)wave.SampleCount / wave.SampleRate;
        Sound? sound = HasOutput ? Raylib.LoadSoundFromWave(wave) : null;
        Raylib.UnloadWave(wave);
        var clip = new RaylibSoundClip(name, length, sound);
        _clips.Add(clip);
        return clip;
    }

    public ISoundChannel Play(ISoundClip clip, float volume, bool loop)
    {
        _channels.RemoveAll(ReleaseIfDone);
        var own = clip as RaylibSoundClip ?? new RaylibSoundClip(clip.Name, clip.Length, null);
        var channel = new RaylibSoundChannel(own, loop, _now) { Volume = volume };
        channel.Start();
        _channels.Add(channel);
        return channel;
    }

    public void StopAll()
    {
        foreach (var channel in _channels)
        {
            channel.Stop();
        }

        _channels.Clear();
    }

    public void Update()
    {
        foreach (var channel in _channels)
        {
            channel.Update();
        }
    }

    private static bool ReleaseIfDone(RaylibSoundChannel channel)
    {
        if (channel.IsPlaying)
        {
            return false;
        }

        channel.Stop();
        return true;
    }

    public void Dispose()
    {
        StopAll();
        foreach (var clip in _clips)
        {
            clip.Unload();
        }

        if (HasOutput)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
