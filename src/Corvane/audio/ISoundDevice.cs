namespace Corvane.Audio;

/// <summary>
/// Sound playback as the host supplies it. Loading a clip that cannot be read gives null; a device without
/// audio output still loads and "plays" clips, silently.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Whether anything is heard at all.</summary>
    bool HasOutput { get; }

    /// <summary>Loads a clip from a file (MP3, OGG or WAV by its extension); null when it cannot be read.</summary>
    ISoundClip? LoadClip(string path);

    /// <summary>Loads a clip from encoded bytes; <paramref name="name"/>'s extension names the format.</summary>
    ISoundClip? LoadClip(string name, byte[] encoded);

    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (clamped to 0..1), once or looping.</summary>
    ISoundChannel Play(ISoundClip clip, float volume, bool loop);

    /// <summary>Stops every channel.</summary>
    void StopAll();
}
