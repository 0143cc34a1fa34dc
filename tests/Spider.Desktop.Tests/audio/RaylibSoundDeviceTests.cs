using System.Text;
using Spider.Desktop.Audio;

namespace Spider.Desktop.Tests.Audio;

public sealed class RaylibSoundDeviceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sound").FullName;
    private double _now;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Clips_DecodeWithTheirLength_AndPlayForIt_EvenWithoutAnAudioDevice()
    {
        using var device = new RaylibSoundDevice(() => _now);
        var path = Path.Combine(_dir, "Beep.wav");
        File.WriteAllBytes(path, Wave(sampleRate: 8000, seconds: 0.5));

        var clip = device.LoadClip(path)!;
        var channel = device.Play(clip, 0.8f, loop: false);
        _now = 0.4;
        var playingEarly = channel.IsPlaying;
        _now = 0.6;

        Assert.Equal(0.5, clip.Length, 3);
        Assert.Equal((true, false, 0.8f), (playingEarly, channel.IsPlaying, channel.Volume));
    }

    [Theory]
    [InlineData("Missing.wav", null)]
    [InlineData("Noise.ogg", "not an ogg file")]
    [InlineData("Notes.txt", "RIFF")]
    [InlineData("Empty.mp3", "")]
    public void UnreadableClips_LoadAsNone(string name, string? content)
    {
        using var device = new RaylibSoundDevice(() => _now);
        var path = Path.Combine(_dir, name);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        Assert.Null(device.LoadClip(path));
    }

    /// <summary>A mono 16-bit PCM WAV of silence.</summary>
    private static byte[] Wave(int sampleRate, double seconds)
    {
        var samples = (int)(sampleRate * seconds);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
        writer.Flush();
        return stream.ToArray();
    }
}
