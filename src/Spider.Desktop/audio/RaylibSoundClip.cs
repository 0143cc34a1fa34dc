using Corvane.Audio;
using Raylib_cs;

namespace Spider.Desktop.Audio;

/// <summary>A decoded clip; <see cref="Sound"/> is null when there is no device to play it on.</summary>
internal sealed class RaylibSoundClip(string name, double length, Sound? sound) : ISoundClip
{
    public string Name { get; } = name;

    public double Length { get; } = length;

    public Sound? Sound { get; private set; } = sound;

    /// <summary>A second voice of the same samples, so one clip can sound several times at once.</summary>
    public Sound? NewVoice() => Sound is { } sound ? Raylib.LoadSoundAlias(sound) : null;

    public void Unload()
    {
        if (Sound is { } sound)
        {
            Raylib.UnloadSound(sound);
            Sound = null;
        }
    }
}
