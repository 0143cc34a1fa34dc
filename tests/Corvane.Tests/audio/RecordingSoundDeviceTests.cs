using Corvane.Audio;

namespace Corvane.Tests.Audio;

public sealed class RecordingSoundDeviceTests
{
    [Fact]
    public void Channels_PlayForTheClipLength_LoopsUntilStopped()
    {
        var device = new RecordingSoundDevice { ClipLength = 1.0 };
        var clip = device.LoadClip("Button.mp3")!;
        var once = device.Play(clip, 0.5f, loop: false);
        var loop = device.Play(clip, 1f, loop: true);

        device.Advance(0.9);
        Assert.Equal((true, true), (once.IsPlaying, loop.IsPlaying));
        device.Advance(0.2);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
        device.StopAll();
        Assert.False(loop.IsPlaying);
        Assert.Equal([once, loop], device.Played);
    }

    [Fact]
    public void MissingClips_LoadAsNone()
    {
        var device = new RecordingSoundDevice { Missing = { "Gone.mp3" } };

        Assert.Null(device.LoadClip("Gone.mp3"));
        Assert.Equal("Here.mp3", device.LoadClip("Here.mp3")!.Name);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_IsKeptBetweenSilenceAndFull(float asked, float kept)
    {
        var device = new RecordingSoundDevice();

        Assert.Equal(kept, device.Play(device.LoadClip("a.wav")!, asked, loop: false).Volume);
    }
}
