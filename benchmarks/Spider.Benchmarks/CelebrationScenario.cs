using Corvane.Storage;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;

namespace Spider.Benchmarks;

/// <summary>
/// Frames of one win show: the board of <see cref="WinBoard"/> with as many wins counted before as pick the
/// show, the tap on the Ace that completes the last run, then every frame from the start of the show until
/// it has ended and the cards rest on the first slot.
/// </summary>
public static class CelebrationScenario
{
    public static readonly string[] Shows = ["scatter", "pentagon", "circling", "diamond", "two loops"];

    public static FrameTimes Run(bool portrait, int show)
    {
        using var game = new HeadlessGame(portrait);
        StoreWinBoard(show);
        game.Start();
        game.RunToSettledGame();
        var times = new FrameTimes($"show {show} {Shows[show]}, {Layout.Name(portrait)}");
        game.Game.Btn_Poker_Click(game.Game.StackCards(WinBoard.AceColumn)[0]);
        game.RunUntil(() => HeadlessGame.Record.gameState == GameState.Celebrate && game.Game.poker_list[0].Node.Parent == game.Game.poker_parent);
        game.RunUntil(() => HeadlessGame.Record.gameState == GameState.Celebrate_Finish, times.Measure);
        game.CheckClean();
        return times;
    }

    private static void StoreWinBoard(int show)
    {
        var record = HeadlessGame.Record;
        record.gameType = GameType.Simple;
        record.nextType = GameType.Simple;
        record.gameState = GameState.Gaming;
        record.newPlayerTime = 11;
        record.IsFirstOpen = false;
        record.score = GameData.StartScore;
        record.PlayerSuccessTotalCount = show;
        record.poker_index_list = WinBoard.Save();
        MyStateManager.SetString("version_newTheme", "Had_Show");
    }
}
