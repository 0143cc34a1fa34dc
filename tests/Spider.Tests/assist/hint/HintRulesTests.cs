using Spider.Assist.Hint;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Assist.Hint;

public sealed class HintRulesTests
{
    /// <summary>A column whose top is a King on a face-down card: nothing moves onto it or from it.</summary>
    private const string Still = "-S1 S13";

    public static TheoryData<string, GameType, bool, bool, string[], HintPlanKind, string> Positions() => new()
    {
        {
            "a completing move is shown alone", GameType.Simple, true, false,
            ["S13 S12 S11 S10 S9 S8 S7 S6 S5", "-S9 S4 S3 S2 S1", "-S1 H9", "-S1 S8", Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "S4→S5:1"
        },
        {
            "in two suits the completing move is a same-suit fit beside the other moves", GameType.Normal, true, false,
            ["S13 S12 S11 S10 S9 S8 S7 S6 S5", "-S9 S4 S3 S2 S1", "-S1 H9", "-S1 S8", Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "S4→S5:0, S8→H9:2"
        },
        {
            "two run bases fit one card: both are shown, one after the other", GameType.Simple, true, false,
            ["-S1 S7", "-S2 S6", "-S3 S6", Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "S6→S7:2, S6→S7:2"
        },
        {
            "of two targets of one rank only the one with the longer run keeps its moves", GameType.Simple, true, false,
            ["-S1 S8", "S9 S8", "-S1 S7", Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "S7→S8:2"
        },
        {
            "a source that fits two equal targets goes to the first", GameType.Hard, true, false,
            ["-S1 H8", "-S1 C8", "-S1 D7", Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "D7→H8:2"
        },
        {
            "a source that fits two targets goes to the one with the longer run", GameType.Hard, true, false,
            ["-S1 H8", "-S1 C9 C8", "-S1 D7", Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Moves, "D7→C8:2"
        },
        {
            "only the first empty column is offered, for the highest run base that does not fill a column alone", GameType.Simple, false, false,
            ["S5", "-S1 S3", "-S1 S9"],
            HintPlanKind.Moves, "S9→empty 16:3"
        },
        {
            "with no move and the strict rule the fullest column's top card fills the first empty column", GameType.Simple, false, false,
            ["S5", "S9", "S13", "S13", "S13", "S13", "S13", "S13"],
            HintPlanKind.Moves, "S5→empty 21:4"
        },
        {
            "with no move and the stock to deal the stock blinks", GameType.Simple, true, false,
            [Still, Still, Still, Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.DealNow, ""
        },
        {
            "with no move and no stock the player is stuck", GameType.Simple, false, false,
            [Still, Still, Still, Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Stuck, ""
        },
        {
            "a target whose moves the filter removed counts for nothing", GameType.Hard, false, false,
            ["-S1 C5 H6", "-S1 D5", Still, Still, Still, Still, Still, Still, Still, Still],
            HintPlanKind.Stuck, ""
        },
        {
            "nine cards on the tableau under the strict rule: the empty columns cannot be filled, so the stock may not be dealt", GameType.Simple, true, false,
            ["-S1 S8", "S7"],
            HintPlanKind.NoDealNotice, ""
        },
        {
            "nine cards on the tableau when the stock may be dealt onto empty columns: the moves are shown", GameType.Simple, true, true,
            ["-S1 S8", "S7"],
            HintPlanKind.Moves, "S7→S8:2, S8→empty 15:3"
        },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void The_hint_shows_what_the_position_calls_for(string why, GameType type, bool stock, bool noSubDeal, string[] columns, HintPlanKind kind, string moves)
    {
        var board = new TextHintBoard(type, stock, columns);

        var plan = new HintRules(board).Plan(noSubDeal);

        Assert.True(kind == plan.Kind, $"{why}: {plan.Kind} instead of {kind}");
        Assert.Equal(moves, string.Join(", ", plan.Moves.Select(move => $"{board.Name(move.Source)}→{board.Name(move.Target)}:{move.Priority}")));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_position_without_stock_moves_or_empty_columns_is_stuck(bool stock, bool emptyColumn, bool stuck)
    {
        string[] columns = emptyColumn ? [Still] : [Still, Still, Still, Still, Still, Still, Still, Still, Still, "S5"];

        Assert.Equal(stuck, new HintRules(new TextHintBoard(GameType.Simple, stock, columns)).IsStuck());
    }
}
