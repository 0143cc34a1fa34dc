using System.Text.Json.Serialization;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Record;

/// <summary>
/// The one persistent record of the player: settings, the deal on the board, the challenge calendar and the
/// counters that pace adverts, the rating prompt and the analytics events. Every part of the game reads and
/// writes its fields directly through <see cref="CurrentGameData"/>. The fields are stored in declaration
/// order, so their order here is the stored format and must not change.
/// </summary>
public sealed partial class GameData
{
    /// <summary>Kept in the stored record; nothing reads or changes it.</summary>
    public bool new_version;

    /// <summary>Version of the application that created the record.</summary>
    public string currentVersion = "";

    /// <summary>Score of the deal on the board; 500 at each new deal, never below 0.</summary>
    public int score;

    /// <summary>Seconds played on the deal on the board.</summary>
    public float gameTime;

    /// <summary>Moves made on the deal on the board.</summary>
    public int gameStepNumber;

    /// <summary>Kept in the stored record; nothing reads or changes it.</summary>
    public bool IsSuggetions;

    public bool IsShowScore = true;
    public bool IsShowTime_Move = true;
    public bool IsAutoHint = true;
    public bool IsLeftHand;

    /// <summary>Today, as last read from the synchronized clock; absent while it is not known.</summary>
    public Date? dateTime;

    /// <summary>The first day the game was reached with a synchronized clock; the calendar starts in its month.</summary>
    public Date? firstDateTime;

    /// <summary>Difficulty of the deal on the board.</summary>
    public GameType gameType;

    /// <summary>Difficulty of the next new deal.</summary>
    public GameType nextType;

    /// <summary>Day of the daily challenge most recently started.</summary>
    public Date? currentDate;

    public GameState gameState = GameState.Ready;

    /// <summary>Undo history of the deal on the board, oldest first.</summary>
    public List<RecordStep> recordStep = [];

    /// <summary>Saved card positions of the deal on the board.</summary>
    public List<PokerIndex> poker_index_list = [];

    /// <summary>One entry per calendar day from the first challenge day to today, oldest first.</summary>
    public List<ChanllegeData> challenges = [];

    public bool IsSound = true;

    /// <summary>The deal on the board is a daily challenge.</summary>
    public bool IsChanllenge;

    /// <summary>New deals started since the last interstitial decision.</summary>
    public int AdNumber;

    /// <summary>Seconds since the last interstitial decision.</summary>
    public float AdTime;

    /// <summary>Kept in the stored record; nothing reads or changes it.</summary>
    public bool IsOut;

    /// <summary>The player has rated in a way that ends the prompts.</summary>
    public bool HadRate;

    /// <summary>Wins counted towards the next rating prompt.</summary>
    public int SuccessNumber;

    /// <summary>How often the rating prompt has been answered or dismissed.</summary>
    public int RateNumber;

    /// <summary>Day the rating prompt was last shown.</summary>
    public Date? RateTime;

    /// <summary>Marks which <see cref="currentDate"/> the two day counters belong to (see <see cref="GetTodayDate"/>).</summary>
    public Date? TodayDate;

    public int TodayWinCount;
    public int TodayFailedCountForOnceWin;

    /// <summary>Kept in the stored record; nothing sets it.</summary>
    public Date? DownLoadTime;

    /// <summary>Mode of the deal on the board: a shuffled deal or one known to be winnable.</summary>
    public string gameMode = GameConfig.Random_Mode;

    /// <summary>Setting: the stock may be dealt while a tableau column is empty.</summary>
    public bool NoSubDeal = true;

    /// <summary>Cleared when the game has started; not read.</summary>
    public bool IsLoadScene;

    /// <summary>The rules tutorial is still to be shown.</summary>
    public bool IsFirstOpen;

    /// <summary>1-based number of the next scripted deal; scripted deals are used while it is at most 10.</summary>
    public int newPlayerTime;

    /// <summary>Raises the chance of an easy deal; kept within 0 to 7.</summary>
    public int playerFailedTime;

    /// <summary>The first win has been celebrated; until then no interstitial is shown.</summary>
    public bool firstWin;

    /// <summary>Seconds of idleness before a hint shows by itself.</summary>
    public int hintIntervalTime = 5;

    public bool IsAutoHide;

    /// <summary>Set while the photo gallery is open for a personal picture; not read.</summary>
    public bool OpenGallery;

    /// <summary>Minutes of abandoned deals since the last win; not read.</summary>
    public int GametimeForOnceSuccess;

    /// <summary>Set when the rules tutorial is first shown; enables the beginner analytics events.</summary>
    public bool IsNewPlayer;

    /// <summary>Abandoned one-suit deals since the last one-suit win.</summary>
    public int PlayerGameTimeForOnceWin;

    /// <summary>One-suit wins.</summary>
    public int PlayerSuccessTime;

    /// <summary>The deal on the board was made easy.</summary>
    public bool IsEasyGame;

    /// <summary>The first-game analytics event has been sent.</summary>
    public bool FirstGameSend;

    /// <summary>The ten-moves analytics event has been sent.</summary>
    public bool FirstSend;

    /// <summary>All wins; chooses the celebration animation.</summary>
    public int PlayerSuccessTotalCount;

    /// <summary>Magic-wand uses left.</summary>
    public int magicCount;

    /// <summary>Steps taken back that can be played again, the next one to play last; emptied by a new step.</summary>
    [JsonPropertyName("redoStep")]
    public List<RedoStep> RedoSteps = [];

    /// <summary>How fast the board animates.</summary>
    [JsonPropertyName("animationSpeed")]
    public AnimationSpeed AnimationSpeed;

    /// <summary>The number of the shuffled deal on the board, which gives the same deal again; 0 for a deal without one.</summary>
    [JsonPropertyName("dealNumber")]
    public int DealNumber;

    /// <summary>The winnable deal on the board as the element of its deal file, counted from 1; 0 for any other deal.</summary>
    [JsonPropertyName("winDealNumber")]
    public int WinDealNumber;
}
