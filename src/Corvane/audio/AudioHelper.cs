using Corvane.Assets;
using Corvane.Core;
using Corvane.Platform;

namespace Corvane.Audio;

/// <summary>
/// Sound effects by file name: a small pool of <see cref="SoundPlayer"/>s under one application-wide
/// node, one volume for all of them, and sounds looped a number of times. Players that have finished
/// are reused, so the pool grows only while every player is busy.
/// </summary>
public sealed partial class AudioHelper : DelayBehaviour
{
    private const string PlayerName = "Audio Source";

    // With more players than this, a finished one is reused before a new one is made.
    private const int PlayersKeptBeforeReuse = 3;

    private float _volume = 1f;

    /// <summary>The players of this instance, least recently used first.</summary>
    private readonly List<SoundPlayer> _soundEffects = [];

    private readonly Dictionary<SoundPlayer, DelayHandle> _loopEnds = [];

    static AudioHelper()
    {
        // Packed sound files become clips of the device that plays them.
        AssetDecoder.Register<ISoundClip>((name, bytes) => SoundService.Get().Device.LoadClip(name, bytes));
    }

    /// <summary>Finds the clip of a sound file: the asset loader's, unless a test supplies its own. Unknown names give null.</summary>
    public static Func<string, ISoundClip?> ClipLookup
    {
        get => Managers.ClipLookup;
        set => Managers.ClipLookup = value;
    }

    public float Volume => _volume;

    public IReadOnlyList<SoundPlayer> Players => _soundEffects;

    /// <summary>The effects instance, on the root node "Sound Manager", created on first use.</summary>
    public static AudioHelper GetSound() => Managers.Sound = Instance(Managers.Sound, "Sound Manager");

    /// <summary>The second instance, on the root node "Music Manager"; the game itself plays no music.</summary>
    public static AudioHelper GetMusic() => Managers.Music = Instance(Managers.Music, "Music Manager");

    /// <summary>Sets the volume of every player of this instance and of those made later; values outside 0..1 are clamped.</summary>
    public void SetVolume(float newVolume)
    {
        if (!float.IsFinite(newVolume))
        {
            return;
        }

        _volume = SoundVolume.Clamp(newVolume);
        foreach (var player in _soundEffects)
        {
            player.Volume = _volume;
        }
    }

    /// <summary>Plays <paramref name="fileName"/> once; null for an empty name or while the application is not running.</summary>
    public SoundPlayer? Play(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !IsRunning)
        {
            return null;
        }

        return Start(GetSoundEffect(), ClipLookup(fileName), loop: false);
    }

    /// <summary>Stops every player of this instance.</summary>
    public void StopMusic()
    {
        foreach (var player in _soundEffects)
        {
            StopPlayer(player);
        }
    }

    private bool IsRunning => IsAttached && !Node.IsDestroyed && Engine is not null && !ApplicationLifecycle.Get().HasQuit;

    private static ISoundClip? LoadClip(string fileName) => LoaderHelper.Get().GetAsset<ISoundClip>(fileName);

    private static RunningAudio Managers => Core.Engine.Current.Services.Get<RunningAudio>();

    private static AudioHelper Instance(AudioHelper? known, string nodeName) =>
        known is { IsAttached: true } existing && !existing.Node.IsDestroyed
            ? existing
            : Core.Engine.Current.CreateRoot(nodeName).AddComponent(new AudioHelper());

    private SoundPlayer Start(SoundPlayer player, ISoundClip? clip, bool loop)
    {
        player.Clip = clip;
        player.Loop = loop;
        player.Volume = _volume;
        player.Play();
        return player;
    }

    private SoundPlayer GetSoundEffect()
    {
        SoundPlayer? taken = null;
        if (_soundEffects.Count > PlayersKeptBeforeReuse)
        {
            taken = _soundEffects.Find(player => !player.Loop && !player.IsPlaying);
            if (taken is not null)
            {
                taken.Stop();
                _soundEffects.Remove(taken);
            }
        }

        taken ??= Node.AddChild(new Node(PlayerName)).AddComponent(new SoundPlayer());
        _soundEffects.Add(taken);
        return taken;
    }

    /// <summary>The running engine's two instances and where their clips come from.</summary>
    private sealed class RunningAudio
    {
        public AudioHelper? Sound { get; set; }

        public AudioHelper? Music { get; set; }

        public Func<string, ISoundClip?> ClipLookup { get; set; } = LoadClip;
    }
}
