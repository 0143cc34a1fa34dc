namespace Corvane.Audio;

/// <summary>One clip playing (or finished) on the device.</summary>
public interface ISoundChannel
{
    ISoundClip Clip { get; }

    bool IsLooping { get; }

    /// <summary>Still sounding; a looping channel plays until stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    void Stop();
}
