using System.Text.Json;
using Corvane.Core;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Small game-wide operations: difficulty mapping, time texts, winnable and challenge deals, the waiting spin.</summary>
public static class SpiderHelper
{
    /// <summary>The kind of new deal that plays a difficulty; <see cref="NewGameType.RePlay"/> for any other value.</summary>
    public static NewGameType ChageGameTypeToNewType(GameType type) => type switch
    {
        GameType.Simple => NewGameType.OneSuit,
        GameType.Normal => NewGameType.TwoSuit,
        GameType.Hard => NewGameType.FourSuit,
        _ => NewGameType.RePlay,
    };

    /// <summary>"hh:mm:ss" when there are whole hours, else "mm:ss".</summary>
    public static string GetTime(double seconds)
    {
        var whole = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Min(seconds, long.MaxValue / 2) : 0;
        var hours = whole / 3600;
        return hours != 0
            ? $"{hours:d2}:{whole / 60 % 60:d2}:{whole % 60:d2}"
            : $"{whole / 60:d2}:{whole % 60:d2}";
    }

    /// <summary>Every daily challenge is a one-suit deal.</summary>
    public const GameType ChallengeType = GameType.Simple;

    /// <summary>The preference key that keeps the deal text of a challenge day.</summary>
    public static string ChallengeKey(Date day) => $"Chanllenge_{day.year}_{day.month}_{day.day}";

    /// <summary>
    /// Starts a winnable deal of the next difficulty, or the one-suit challenge deal of
    /// <paramref name="chanllenge_date"/>: a deal chosen at random from the difficulty's deal file (kept for the
    /// day the first time a challenge is played). A challenge leaves the next difficulty as the player chose it,
    /// so the deals after it come back to that. A missing or broken file gives a shuffled deal of that difficulty.
    /// </summary>
    public static void PlayWinMode(Date? chanllenge_date)
    {
        if (chanllenge_date is null)
        {
            GameData.CurrentGameData.IsChanllenge = false;
        }

        var key = chanllenge_date is null ? null : ChallengeKey(chanllenge_date);
        var type = chanllenge_date is null ? GameData.CurrentGameData.nextType : ChallengeType;
        if (key is not null && MyStateManager.HasKey(key))
        {
            HandleDealText(MyStateManager.GetString(key), key, type);
            return;
        }

        ReadTxtHelper.Get().PokerDataByGameType(type, text => HandleDealText(text, key, type), () => PlayShuffled(type));
    }

    /// <summary>An endless spin about the screen axis, one turn in 1.2 s; the caller stops it.</summary>
    public static Sequence RotateZ(Node currentTF)
    {
        var manager = (currentTF.Engine ?? Engine.Current).Tweens;
        return manager.Sequence()
            .Append(manager.To(() => currentTF.LocalEulerAngles.Z, z => currentTF.LocalEulerAngles = currentTF.LocalEulerAngles with { Z = z }, -360f, 1.2f)
                .SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    private static void HandleDealText(string text, string? key, GameType type)
    {
        if (key is not null && !MyStateManager.HasKey(key))
        {
            MyStateManager.SetString(key, text);
        }

        var elements = DealText.Elements(text);
        List<int>? identities = null;
        var element = 0;
        if (elements is { Count: > 0 })
        {
            element = SharedRandom.Next(elements.Count);
            var chosen = elements[element];
            if (chosen.ValueKind == JsonValueKind.Object && chosen.TryGetProperty(DealText.DataKey, out var data))
            {
                identities = DealText.Identities(data);
            }
        }

        if (GameScene.Get() is not { } game)
        {
            return;
        }

        if (identities is null || DealText.Problem(identities) is not null)
        {
            Warnings.Report("The chosen winnable deal is not a whole deal; a shuffled deal is played.");
            PlayShuffled(type);
            return;
        }

        for (var k = 0; k < Poker.DeckCount; k++)
        {
            var poker = game.poker_list[k];
            poker.Index = identities[k];
            poker.Model.IsFaceUp = false;
            poker.Set_Poker_Texture();
        }

        // The toolbar names a winnable deal by its place in the file; a challenge day is named by its date.
        var record = GameData.CurrentGameData;
        record.DealNumber = 0;
        record.WinDealNumber = key is null ? element + 1 : 0;
        game.NewGame(NewGameType.RePlay, true, type);
    }

    /// <summary>A shuffled deal of <paramref name="type"/>; the next difficulty stays what it was.</summary>
    private static void PlayShuffled(GameType type)
    {
        var record = GameData.CurrentGameData;
        var next = record.nextType;
        GameScene.Get()?.NewGame(ChageGameTypeToNewType(type), true);
        record.nextType = next;
    }
}
