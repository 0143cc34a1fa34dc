using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Record;

public sealed partial class GameData
{
    /// <summary>The preference key the record is stored under.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public const string fileName = "_FreeCell_Game_Data";

    /// <summary>After a load an interstitial needs at least two more new deals (or 30 more seconds).</summary>
    private const int LoadedAdNumberCap = 3;

    /// <summary>The running engine's record, loaded from the preference store or created fresh on first use.</summary>
    public static GameData CurrentGameData => Loaded.Record ??= FromStoredText(MyStateManager.GetAnyAsText(fileName));

    private static LoadedRecord Loaded => Engine.Current.Services.Get<LoadedRecord>();

    /// <summary>Forgets the running engine's record, as a restart does; the next <see cref="CurrentGameData"/> loads it again.</summary>
    public static void ForgetCurrent() => Loaded.Record = null;

    /// <summary>
    /// The record held in a stored text, with the advert counters cut back; a fresh record when the text is
    /// empty or damaged (the damage is reported). Nothing is written to storage.
    /// </summary>
    public static GameData FromStoredText(string text)
    {
        var loaded = RecordJson.Read<GameData>(text, fileName);
        if (loaded is null)
        {
            return CreateFresh();
        }

        loaded.Repair();
        loaded.AdNumber = Math.Min(LoadedAdNumberCap, loaded.AdNumber);
        loaded.AdTime = 0;
        return loaded;
    }

    /// <summary>Writes the whole record to the preference store.</summary>
    public void Save() => MyStateManager.SetString(fileName, RecordJson.Write(this));

    private static GameData CreateFresh() => new()
    {
        IsFirstOpen = true,
        newPlayerTime = 1,
        currentVersion = ApplicationVersion.Text,
        magicCount = 3,
    };

    /// <summary>
    /// Makes a parsed record usable whatever its text held: explicit nulls and numbers outside an
    /// enumeration would otherwise surface later as crashes far from the load.
    /// </summary>
    private void Repair()
    {
        currentVersion ??= "";
        gameMode ??= GameConfig.Random_Mode;
        recordStep = recordStep?.Where(step => step is not null).ToList() ?? [];
        RedoSteps = RedoSteps?.Where(step => step is not null).ToList() ?? [];
        poker_index_list = poker_index_list?.Where(entry => entry is not null).ToList() ?? [];
        challenges = challenges?.Where(challenge => challenge?.date is not null).ToList() ?? [];
        foreach (var challenge in challenges)
        {
            challenge.type = Known(challenge.type, GameType.Simple);
        }

        gameTime = float.IsFinite(gameTime) ? gameTime : 0;
        gameType = Known(gameType, GameType.Simple);
        nextType = Known(nextType, GameType.Simple);
        gameState = Known(gameState, GameState.Ready);
        AnimationSpeed = Known(AnimationSpeed, AnimationSpeed.Normal);
    }

    private static T Known<T>(T value, T fallback)
        where T : struct, Enum => Enum.IsDefined(value) ? value : fallback;

    private sealed class LoadedRecord
    {
        public GameData? Record { get; set; }
    }
}
