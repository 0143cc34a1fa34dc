using System.Numerics;
using Corvane.Core;
using Corvane.Input;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

public static partial class GameConfig
{
    /// <summary>Seconds of a card move.</summary>
    public const float Game_Poker_Move_Time = 0.3f;

    /// <summary>Seconds of each half of a flip.</summary>
    public const float Game_Poker_Flip_Time = 0.1f;

    /// <summary>Magic uses granted per rewarded advert.</summary>
    public const int AD_Add_Magic = 3;

    /// <summary>Card size for the drop test.</summary>
    public const float Poker_Width = 102f;
    public const float Poker_Height = 145f;

    public const float Shadow_Vertical_Weight = 117f;
    public const float Shadow_Vertical_Height = 165f;
    public const float Shadow_Horizontal_Weight = 166f;
    public const float Shadow_Horizontal_Height = 226f;

    /// <summary>Spacing between face-up cards, portrait.</summary>
    public const float Move_Region_Vertical_Offset = -56f;

    /// <summary>Spacing on a face-down card, portrait.</summary>
    public const float Move_Region_Vertical_Beimian_Offset = -23f;

    /// <summary>Spacing between face-up cards, landscape.</summary>
    public const float Move_Region_Horizontal_Offset = -78f;

    /// <summary>Spacing on a face-down card, landscape.</summary>
    public const float Move_Region_Horizontal_Beimian_Offset = -30f;

    public const string Huangguan_Sprite_Path = "image_bg_hg.png";
    public const string Default_Sprite_Path = "image_bg_spider.png";
    public const string PersonalBackGroundPicName = "PersonalBackGroundPicture.png";
    public const string PersonalBackGroundSmallPicName = "PersonalBackGroundSmallPicture.png";
    public const string PersonalBackHorizontalPicName = "PersonalBackGroundHorizontalPicture.png";
    public const string PersonalPokerPicName = "PersoanalPokerPicture.png";

    public const string Audio_Button = "Button.mp3";
    public const string Audio_Crown = "Crown.mp3";
    public const string Audio_PokerMove = "PokerMove.mp3";
    public const string Audio_Deal = "Revoke.mp3";
    public const string Audio_SendPoker = "SendPoker.mp3";
    public const string Audio_Shake = "Shake.mp3";
    public const string Audio_Success = "Victory.mp3";
    public const string Audio_DealPokers = "DealPokers.mp3";
    public const string Audio_MiniDeal = "Minideal.mp3";
    public const string Audio_Star = "Star.mp3";
    public const string Audio_Fold = "Fold.mp3";
    public const string Audio_Firework = "Firework.mp3";
    public const string Audio_OpenCard = "OpenCard.mp3";
    public const string Audio_AddCard = "AddCard.mp3";
    public const string Audio_RewardPoker = "RewardPoker.mp3";

    public const string Simple_Data = "Simple_Data";
    public const string Normal_Data = "Normal_Data";
    public const string Hard_Data = "Hard_Data";

    /// <summary>Local offset of a card lying directly on a column's stack.</summary>
    public static readonly Vector3 Poker_Stack_Vector = new(0.75f, 0, 0);

    /// <summary>The double reward of the current showing of the reward-card screen has been decided.</summary>
    public static bool Show_OnePokerScene
    {
        get => RewardDecision.Decided;
        set => RewardDecision.Decided = value;
    }

    /// <summary>The decision: offer the double reward.</summary>
    public static bool Show_OnePokerScene_SecondButton
    {
        get => RewardDecision.OffersDouble;
        set => RewardDecision.OffersDouble = value;
    }

    /// <summary>The decision lasts while the application runs, so it is the running engine's: a new engine is a new run.</summary>
    private static DoubleRewardDecision RewardDecision => Engine.Current.Services.Get<DoubleRewardDecision>();

    /// <summary>Writes the difficulty of the deal on the board and offers it for the next deal too.</summary>
    public static void SetGameType(GameType type)
    {
        var record = GameData.CurrentGameData;
        record.gameType = type;
        record.nextType = type;
    }

    /// <summary>Writes the state and locks the screen orientation while a deal, an animation or a celebration runs.</summary>
    public static void SetGameState(GameState state)
    {
        if (Engine.IsRunning)
        {
            ScreenOrientationManager.Get().LockScreen(state is GameState.Send or GameState.Animation or GameState.Celebrate);
        }

        GameData.CurrentGameData.gameState = state;
    }

    /// <summary>
    /// A shuffled copy: each element in turn is inserted at a uniformly chosen place of the result built so
    /// far (0 to its length).
    /// </summary>
    public static List<T> RandomSortList<T>(IReadOnlyList<T> list)
    {
        var result = new List<T>(list.Count);
        foreach (var item in list)
        {
            result.Insert(SharedRandom.Next(result.Count + 1), item);
        }

        return result;
    }

    /// <summary>Whether two card positions overlap: closer than a card's width and height.</summary>
    public static bool JudgeTwoPokerXiangjiao(Vector2 position1, Vector2 position2) =>
        MathF.Abs(position1.X - position2.X) < Poker_Width && MathF.Abs(position1.Y - position2.Y) < Poker_Height;

    /// <summary>The distance measure of two card positions: |Δx| × |Δy|.</summary>
    public static float GetTwoRectArea(Vector2 position1, Vector2 position2) =>
        MathF.Abs(position1.X - position2.X) * MathF.Abs(position1.Y - position2.Y);

    /// <summary>The game screen's world point under a window pixel (the pixel itself when no game screen is open).</summary>
    public static Vector3 ScreenToWorldPoint(Vector2 v) => new(GameScene.Get()?.PointerWorld(v) ?? v, 0);

    /// <summary>"mm:ss" with whole minutes (not limited to 59) and whole seconds.</summary>
    public static string FloatToTimeStringNotHour(float time)
    {
        var seconds = float.IsFinite(time) && time > 0 ? (long)time : 0;
        return $"{seconds / 60:d2}:{seconds % 60:d2}";
    }
}
