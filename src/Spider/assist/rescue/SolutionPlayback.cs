using Spider.Game;
using Spider.Solver;

namespace Spider.Assist.Rescue;

/// <summary>
/// Plays a winning line on the board at a pace a player can follow, each move as a tap would make it, and
/// stops one move short of the win so the player makes the last move, or with <paramref name="toTheWin"/>
/// plays that move too. A press anywhere, or a move that no longer fits the board, stops it.
/// </summary>
public sealed class SolutionPlayback(IReadOnlyList<SolverMove> moves, bool toTheWin = false) : Corvane.Core.Behaviour
{
    /// <summary>Seconds between the end of one move and the start of the next.</summary>
    public const double Pause = 0.6;

    private readonly IReadOnlyList<SolverMove> _moves = moves;
    private readonly int _stopAt = toTheWin ? moves.Count : moves.Count - 1;
    private int _next;
    private double _restedFor;

    /// <summary>Moves played so far.</summary>
    public int Played => _next;

    protected override void Update()
    {
        if (Node.GetComponent<GameScene>() is not { } game || _next >= _stopAt || Engine?.Input.IsPointerDown != false)
        {
            Node.RemoveComponent(this);
            return;
        }

        if (!game.CanClickPoker() || game.Engine is not { } engine)
        {
            _restedFor = 0;
            return;
        }

        _restedFor += engine.Time.DeltaTime;
        if (_restedFor < Pause)
        {
            return;
        }

        _restedFor = 0;
        game.IsShownHow = true;
        if (!Play(game, _moves[_next++]))
        {
            Node.RemoveComponent(this);
        }
    }

    private static bool Play(GameScene game, SolverMove move)
    {
        if (move.IsDeal)
        {
            var pile = Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1).LastOrDefault(stack => game.StackCards(stack).Count > 0, -1);
            if (pile < 0)
            {
                return false;
            }

            game.Btn_Poker_Click(game.StackCards(pile)[^1]);
            return true;
        }

        var from = game.StackCards(Poker_Stack.FirstColumn + move.From);
        if (move.Count < 1 || move.Count > from.Count || from[^move.Count] is not { Model.IsFaceUp: true } card)
        {
            return false;
        }

        if (!game.JudgePokerCanMoveIndex(card, Poker_Stack.FirstColumn + move.To, true, null))
        {
            return false;
        }

        game.Tip?.SetGameScore(-1);
        game.Set_Move_Area_PokerIsCanSelect();
        return true;
    }
}
