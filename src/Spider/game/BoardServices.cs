using Corvane.Core;
using Corvane.Graphics;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>
/// The board's reach into the framework layers: pictures, sounds, texts, pooled card objects and small
/// templates by name, kept by the running engine. The start-up wires them to the asset loader, the sound
/// player and the localization table; until then (and in every new engine) pictures are absent, sounds
/// silent and texts their keys.
/// </summary>
public static class BoardServices
{
    /// <summary>A picture by asset name, or none.</summary>
    public static Func<string, Sprite?> Sprites
    {
        get => Wiring.Sprites;
        set => Wiring.Sprites = value;
    }

    /// <summary>Plays a sound effect by file name.</summary>
    public static Action<string> Sounds
    {
        get => Wiring.Sounds;
        set => Wiring.Sounds = value;
    }

    /// <summary>A player-visible text by its key in the table "regions".</summary>
    public static Func<string, string> Texts
    {
        get => Wiring.Texts;
        set => Wiring.Texts = value;
    }

    /// <summary>A pooled object by name ("V_Poker_3"), or none.</summary>
    public static Func<string, Node?> TakePooled
    {
        get => Wiring.TakePooled;
        set => Wiring.TakePooled = value;
    }

    /// <summary>Gives a pooled object back when the game screen closes.</summary>
    public static Action<Node> ReturnPooled
    {
        get => Wiring.ReturnPooled;
        set => Wiring.ReturnPooled = value;
    }

    /// <summary>A fresh copy of a small template by name ("xingxing"), or none.</summary>
    public static Func<string, Node?> Templates
    {
        get => Wiring.Templates;
        set => Wiring.Templates = value;
    }

    /// <summary>The theme catalogue; its first back and background stand in for a chosen one whose picture is missing.</summary>
    public static ThemeConfig? Catalogue
    {
        get => Wiring.Catalogue;
        set => Wiring.Catalogue = value;
    }

    public static IPlayAnalytics Analytics
    {
        get => Wiring.Analytics;
        set => Wiring.Analytics = value;
    }

    /// <summary>The screens and flows around the board that later parts of the game fill.</summary>
    public static IGameFlow Flow
    {
        get => Wiring.Flow;
        set => Wiring.Flow = value;
    }

    private static BoardWiring Wiring => Engine.Current.Services.Get<BoardWiring>();

    internal static void Play(string sound) => Sounds(sound);

    /// <summary>One engine's wiring, unwired when made: no pictures, silence, texts as their keys, nothing pooled, no catalogue.</summary>
    private sealed class BoardWiring
    {
        public Func<string, Sprite?> Sprites { get; set; } = _ => null;

        public Action<string> Sounds { get; set; } = _ => { };

        public Func<string, string> Texts { get; set; } = key => key;

        public Func<string, Node?> TakePooled { get; set; } = _ => null;

        public Action<Node> ReturnPooled { get; set; } = node => node.Destroy();

        public Func<string, Node?> Templates { get; set; } = _ => null;

        public ThemeConfig? Catalogue { get; set; }

        public IPlayAnalytics Analytics { get; set; } = SilentPlayAnalytics.Instance;

        public IGameFlow Flow { get; set; } = NoGameFlow.Instance;
    }
}
