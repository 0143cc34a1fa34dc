namespace Corvane.Audio;

public static class SoundVolume
{
    /// <summary>A volume in 0..1; anything not a number is silence.</summary>
    public static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
