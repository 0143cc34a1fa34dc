namespace Corvane.Audio;

/// <summary>A decoded sound ready to play on its device.</summary>
public interface ISoundClip
{
    /// <summary>The file name it was loaded from, for messages and tests.</summary>
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    double Length { get; }
}
