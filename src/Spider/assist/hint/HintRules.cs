using Spider.Game;
using Spider.Game.Model;

namespace Spider.Assist.Hint;

/// <summary>
/// The hint's judgement of a position: lists the useful moves by target with their priorities (0 a
/// same-suit fit, 1 a move that completes a run, 2 a run base onto a card one rank higher, 3 a run base into
/// an empty column, 4 the fallback of filling an empty column), filters pointless ones in two- and four-suit
/// games and chooses what to show.
/// </summary>
public sealed class HintRules(IHintBoard board)
{
    private const int King = 13;
    private const int Ace = 1;

    private static IEnumerable<int> Columns => Enumerable.Range(Poker_Stack.FirstColumn, Poker_Stack.LastColumn - Poker_Stack.FirstColumn + 1);

    /// <summary>What a hint shows now; <paramref name="noSubDeal"/> lets the stock be dealt while a column is empty.</summary>
    public HintPlan Plan(bool noSubDeal)
    {
        var pairs = new SuggestionTable();
        GetMovePokers(pairs);
        var strict = !noSubDeal && Columns.Any(IsEmpty);
        if (!pairs.Shown().Any() && strict && FallbackMove() is { } fallback)
        {
            pairs.Clear();
            pairs[HintSpot.Placeholder(Columns.First(IsEmpty))] = [fallback];
        }

        if (!pairs.Shown().Any())
        {
            return HintPlan.Of(board.StockHasCards ? HintPlanKind.DealNow : HintPlanKind.Stuck);
        }

        if (strict && board.StockHasCards && Columns.Sum(column => board.Column(column).Count) <= 9)
        {
            return HintPlan.Of(HintPlanKind.NoDealNotice);
        }

        Choose(pairs);
        return new HintPlan(HintPlanKind.Moves, [.. pairs.Shown().SelectMany(entry => entry.Moves.Select(move => new HintMove(move.currentTF, entry.Target, move.priorityNumber)))]);
    }

    /// <summary>The player is stuck: no stock, no move and no empty column to move into.</summary>
    public bool IsStuck()
    {
        if (board.StockHasCards || Columns.Any(IsEmpty))
        {
            return false;
        }

        var pairs = new SuggestionTable();
        GetMovePokers(pairs);
        return !pairs.Shown().Any();
    }

    /// <summary>The run base of a column: its lowest movable card, or its placeholder when it has none.</summary>
    public HintSpot GetTopPoker(int stackIndex)
    {
        var cards = board.Column(stackIndex);
        for (var depth = 0; depth < cards.Count; depth++)
        {
            if (cards[depth].IsMovable)
            {
                return new HintSpot(stackIndex, depth);
            }
        }

        return HintSpot.Placeholder(stackIndex);
    }

    /// <summary>The movable cards among this card and every card beneath it: for a top card, the length of its movable run.</summary>
    public int GetPokerParentCount(HintSpot poker) =>
        poker.IsPlaceholder ? 0 : board.Column(poker.Column).Take(poker.Depth + 1).Count(card => card.IsMovable);

    /// <summary>Adds a candidate unless the target already lists that source (the first number given stays).</summary>
    public static void AddDictionary(SuggestionTable pairs, HintSpot addTF, HintSpot keyTF, int pro_number, int childCount)
    {
        if (pairs[keyTF] is not { } list)
        {
            pairs[keyTF] = [new InitPriority(pro_number, addTF, childCount)];
        }
        else if (!list.Any(candidate => candidate?.currentTF == addTF))
        {
            list.Add(new InitPriority(pro_number, addTF, childCount));
        }
    }

    /// <summary>Fills an empty table with the candidates of the position.</summary>
    public void GetMovePokers(SuggestionTable pairs)
    {
        var ends = new List<HintSpot>();
        foreach (var column in Columns)
        {
            foreach (var end in new[] { GetTopPoker(column), TopOf(column) })
            {
                if (!ends.Contains(end))
                {
                    ends.Add(end);
                }
            }
        }

        AddCompletingMoves(pairs);
        AddPlainMoves(pairs, ends);
        if (board.Type != GameType.Simple)
        {
            FilterBySuit(pairs);
        }
    }

    /// <summary>
    /// Narrows the table to what is worth showing: a completing move alone when there is one; else one of
    /// several targets of the same rank and suit (the longest run wins) and one target per source.
    /// </summary>
    public void Choose(SuggestionTable pairs)
    {
        foreach (var target in pairs.Targets)
        {
            if (pairs[target]?.FirstOrDefault(candidate => candidate?.priorityNumber == 1) is { } completing)
            {
                pairs.Clear();
                pairs[target] = [completing];
                return;
            }
        }

        WithdrawDuplicateTargets(pairs);
        BlankConflictingSources(pairs);
    }

    /// <summary>Priority 1: onto the top of a King-headed run, the card of the run's suit one rank lower, from a column topped by an Ace.</summary>
    private void AddCompletingMoves(SuggestionTable pairs)
    {
        var kingTops = new List<HintSpot>();
        foreach (var column in Columns)
        {
            if (Card(GetTopPoker(column)) is { Rank: King } && TopOf(column) != GetTopPoker(column) && !kingTops.Contains(TopOf(column)))
            {
                kingTops.Add(TopOf(column));
            }
        }

        foreach (var x in kingTops)
        {
            var xCard = Card(x)!.Value;
            foreach (var column in Columns)
            {
                var b = GetTopPoker(column);
                var t = TopOf(column);
                if (Card(b) is not { } bCard || bCard.Rank == King || Card(t) is not { Rank: Ace } tCard)
                {
                    continue;
                }

                if (b == t)
                {
                    if (xCard.Rank == 2 && xCard.Suit == tCard.Suit)
                    {
                        AddDictionary(pairs, t, x, 1, GetPokerParentCount(x));
                    }

                    continue;
                }

                var wanted = xCard.Rank - 1;
                if (bCard.Rank < wanted || wanted < tCard.Rank)
                {
                    continue;
                }

                var cards = board.Column(column);
                for (var depth = b.Depth; depth <= t.Depth; depth++)
                {
                    if (cards[depth].Rank == wanted && cards[depth].Suit == xCard.Suit)
                    {
                        AddDictionary(pairs, new HintSpot(column, depth), x, 1, GetPokerParentCount(x));
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Priorities 2 and 3: every run base onto every top card one rank higher, any suit; and into the first
    /// empty column the run base of highest rank, never a run that already fills a column alone.
    /// </summary>
    private void AddPlainMoves(SuggestionTable pairs, List<HintSpot> ends)
    {
        var intoEmpty = new SuggestionTable();
        foreach (var s in ends)
        {
            if (Card(s) is not { } sCard || (s.Depth > 0 && board.Column(s.Column)[s.Depth - 1].Selectable))
            {
                continue;
            }

            foreach (var k in ends)
            {
                if (IsEmptyPlaceholder(k))
                {
                    if (s.Depth > 0)
                    {
                        AddDictionary(intoEmpty, s, k, 3, sCard.Rank);
                    }
                }
                else if (Card(k) is { Face: true } kCard && IsTop(k) && kCard.Rank == sCard.Rank + 1)
                {
                    AddDictionary(pairs, s, k, 2, GetPokerParentCount(k));
                }
            }
        }

        if (intoEmpty.Count > 0)
        {
            var column = intoEmpty.Targets[0];
            var highest = intoEmpty[column]!.OfType<InitPriority>().OrderBy(candidate => candidate.key_childCount).Last();
            AddDictionary(pairs, highest.currentTF, column, 3, 1);
        }
    }

    /// <summary>
    /// Two- and four-suit games: a move onto a card of its own suit one rank higher becomes priority 0 and the
    /// only move onto that card; moves that would only swap one card for an equal one are dropped.
    /// </summary>
    private void FilterBySuit(SuggestionTable pairs)
    {
        foreach (var t in pairs.Targets.ToList())
        {
            if (Card(t) is not { } tCard)
            {
                continue;
            }

            var kept = new List<InitPriority?>(pairs[t] ?? []);
            HintCard? beneath = t.Depth > 0 ? board.Column(t.Column)[t.Depth - 1] : null;
            foreach (var list in pairs.Targets.Select(key => pairs[key]).OfType<List<InitPriority?>>())
            {
                foreach (var candidate in list.OfType<InitPriority>())
                {
                    if (Card(candidate.currentTF) is not { } sCard)
                    {
                        continue;
                    }

                    if (sCard.Rank == tCard.Rank - 1 && sCard.Suit == tCard.Suit)
                    {
                        candidate.priorityNumber = 0;
                        kept = [candidate];
                        break;
                    }

                    if (beneath is { } h && h.Suit != tCard.Suit && sCard.Suit != tCard.Suit && h.Rank == sCard.Rank)
                    {
                        kept.Remove(candidate);
                    }
                    else if (beneath is { Face: true, Selectable: false } under && sCard.Rank == under.Rank && !Columns.Any(column => Card(TopOf(column)) is { } top && top.Rank == under.Rank + 1))
                    {
                        kept.Remove(candidate);
                    }
                }
            }

            pairs[t] = kept;
        }
    }

    /// <summary>Of several targets of the same rank and suit only the one with the longest run beneath it keeps its list (the first on a tie).</summary>
    private void WithdrawDuplicateTargets(SuggestionTable pairs)
    {
        foreach (var k in pairs.Targets)
        {
            if (pairs[k] is null || Card(k) is not { } kCard)
            {
                continue;
            }

            var same = pairs.Targets.Where(other => Card(other) is { } card && card.Rank == kCard.Rank && card.Suit == kCard.Suit).ToList();
            var best = same.MaxBy(GetPokerParentCount);
            foreach (var other in same.Where(other => other != best))
            {
                pairs[other] = null;
            }
        }
    }

    /// <summary>
    /// A source first on two lists is shown only once: the lower number wins, then the higher weight, then
    /// the earlier target; the loser's first entry is blanked.
    /// </summary>
    private static void BlankConflictingSources(SuggestionTable pairs)
    {
        foreach (var i in pairs.Targets)
        {
            foreach (var j in pairs.Targets)
            {
                if (i == j || pairs[i] is not [{ } a, ..] first || pairs[j] is not [{ } b, ..] second || a.currentTF != b.currentTF)
                {
                    continue;
                }

                var iLoses = a.priorityNumber > b.priorityNumber || (a.priorityNumber == b.priorityNumber && a.key_childCount < b.key_childCount);
                (iLoses ? first : second)[0] = null;
            }
        }
    }

    /// <summary>The first fallback candidate: the top card of the column with the most cards (the first on a tie).</summary>
    private InitPriority? FallbackMove()
    {
        var fullest = Columns.MaxBy(column => board.Column(column).Count);
        return board.Column(fullest).Count > 0 ? new InitPriority(4, TopOf(fullest), 0) : null;
    }

    private HintCard? Card(HintSpot spot) => spot.IsPlaceholder ? null : board.Column(spot.Column)[spot.Depth];

    private HintSpot TopOf(int column) => board.Column(column).Count is var count and > 0 ? new HintSpot(column, count - 1) : HintSpot.Placeholder(column);

    private bool IsTop(HintSpot spot) => !spot.IsPlaceholder && spot.Depth == board.Column(spot.Column).Count - 1;

    private bool IsEmpty(int column) => board.Column(column).Count == 0;

    private bool IsEmptyPlaceholder(HintSpot spot) => spot.IsPlaceholder && IsEmpty(spot.Column);
}
