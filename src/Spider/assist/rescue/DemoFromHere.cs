using Corvane.Core;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Solver;

namespace Spider.Assist.Rescue;

/// <summary>
/// Plays the deal on from where it stands: once the board is at rest the solver looks for a winning line off
/// the frame, within <see cref="Budget"/>, while the status plate's spinner turns; the line is then played
/// to the win at the pace of <see cref="SolutionPlayback"/>. A position the solver proves lost, or one it
/// cannot decide in time, is named on the plate instead. Any press stops the demo and still does what it
/// does (the demo key itself only stops it). The playback marks the deal as shown, so a win counts as a
/// deal played, not won.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component: OnDestroy, which runs when its node goes, cancels the search; the search in the background may still read the token, so the source is left to the collector.")]
public sealed class DemoFromHere : Behaviour
{
    /// <summary>The longest the solver looks for a line before the demo says it could not decide.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(4);

    private readonly CancellationTokenSource _cancel = new();
    private readonly TimeSpan _budget;
    private DemoStatus? _status;
    private SolutionPlayback? _playback;
    private bool _asked;

    /// <summary>The frame of the press that started the demo, which must not stop it.</summary>
    private long StartFrame { get; set; } = -1;

    /// <summary>Made by <see cref="Toggle(GameScene, TimeSpan)"/> only.</summary>
    private DemoFromHere(TimeSpan budget)
    {
        _budget = budget;
    }

    /// <summary>Starts the demo on <paramref name="game"/>, or stops the one under way.</summary>
    public static void Toggle(GameScene game) => Toggle(game, Budget);

    /// <summary>As <see cref="Toggle(GameScene)"/>, the search given <paramref name="budget"/> instead.</summary>
    internal static void Toggle(GameScene game, TimeSpan budget)
    {
        if (game.Node.GetComponent<DemoFromHere>() is { } running)
        {
            running.Stop();
            return;
        }

        if (GameData.CurrentGameData.gameState is not (GameState.Celebrate or GameState.Celebrate_Finish))
        {
            game.Node.AddComponent(new DemoFromHere(budget)).StartFrame = game.Engine?.Time.FrameCount ?? -1;
        }
    }

    protected override void Update()
    {
        if (Node.GetComponent<GameScene>() is not { } game || Engine is not { } engine)
        {
            Stop();
            return;
        }

        // Any press after the one that started it, but the demo key's own (which stops it by itself): a click,
        // a key the game answers or one it does not.
        var input = engine.Input;
        var pressed = engine.Time.FrameCount != StartFrame
            && (input.IsPointerDown || (input.WasActive && !input.PressedKeys.Contains(Key.Demo)));
        if (pressed || (_playback is not null && Node.GetComponent<SolutionPlayback>() != _playback))
        {
            Stop();
            return;
        }

        if (!_asked && game.CanClickPoker() && BoardDump.IsSettled(game) && game.Board.ToSolverPosition() is { } position)
        {
            _asked = true;
            Ask(engine, game, position);
        }
    }

    protected override void OnDestroy()
    {
        _cancel.Cancel();
        base.OnDestroy();
    }

    private void Ask(Engine engine, GameScene game, SolverPosition position)
    {
        _status = DemoStatus.For(game);
        _status.ShowThinking();
        var type = game.Board.SolverType;
        var rule = GameData.CurrentGameData.NoSubDeal ? StockRule.Strict : StockRule.DealOntoEmpty;
        var cancel = _cancel.Token;
        engine.RunInBackground(() =>
        {
            using var timed = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            // A timer set to nothing still fires later on its own thread; no time at all means stopped from the start.
            if (_budget > TimeSpan.Zero)
            {
                timed.CancelAfter(_budget);
            }
            else
            {
                timed.Cancel();
            }
            var result = new SpiderSolver(SolverLimits.Default with { MaxNodes = long.MaxValue }, rule).Solve(position, type, timed.Token);
            return () => Answer(result);
        });
    }

    private void Answer(SolveResult result)
    {
        if (_cancel.IsCancellationRequested || _status is not { } status)
        {
            return;
        }

        if (result.Solved && result.Moves.Count > 0)
        {
            status.Hide();
            _playback = Node.AddComponent(new SolutionPlayback(result.Moves, toTheWin: true));
            return;
        }

        status.ShowVerdict(BoardServices.Texts(result.ProvenLost ? "Demo_Lost" : "Demo_Unknown"));
        Stop();
    }

    /// <summary>Gives up the search and the line; a verdict already shown stays for its few seconds.</summary>
    private void Stop()
    {
        _cancel.Cancel();
        if (_status is { ShowsVerdict: false } thinking)
        {
            thinking.Hide();
        }

        if (_playback is not null && Node.GetComponent<SolutionPlayback>() == _playback)
        {
            Node.RemoveComponent(_playback);
        }

        Node.RemoveComponent(this);
    }
}
