using Spider.Game.Model;

namespace Spider.Game;

/// <summary>
/// Whether a board save can be restored: 127 entries whose cards are a whole deal of two decks and whose
/// links put every card in exactly one place, each stack's chain carrying that stack's index.
/// </summary>
public static class BoardSaveCheck
{
    /// <summary>Why the save cannot be restored; none when it can.</summary>
    public static string? Problem(IReadOnlyList<PokerIndex> save)
    {
        if (save.Count != GameScene.BoardSaveCount)
        {
            return $"{save.Count} entries instead of {GameScene.BoardSaveCount}";
        }

        if (DealText.Problem([.. save.Take(Poker.DeckCount).Select(entry => entry.poker_index)]) is { } deal)
        {
            return deal;
        }

        var seen = new bool[Poker.DeckCount];
        var placed = 0;
        for (var stack = 0; stack < Poker_Stack.Count; stack++)
        {
            var parent = Card.NoCard;
            var faceUpBelow = false;
            for (var place = save[Poker.DeckCount + stack].poker_child_index; place != Card.NoCard; place = save[place].poker_child_index)
            {
                if (place is < 0 or >= Poker.DeckCount || seen[place])
                {
                    return $"the chain of stack {stack} reaches place {place} twice or outside the card list";
                }

                var entry = save[place];
                if (entry.poker_current_index != stack || entry.poker_parent_index != parent)
                {
                    return $"the card at place {place} does not carry the links of stack {stack}";
                }

                if (FaceProblem(stack, entry.is_face, faceUpBelow) is { } face)
                {
                    return $"the card at place {place} of stack {stack} {face}";
                }

                faceUpBelow |= entry.is_face;
                seen[place] = true;
                placed++;
                parent = place;
            }
        }

        return placed == Poker.DeckCount ? null : $"{Poker.DeckCount - placed} cards lie on no stack";
    }

    /// <summary>
    /// Play never turns a stock card up, never leaves a completed run face down, and in a column only the
    /// cards under the lowest face-up one are face down.
    /// </summary>
    private static string? FaceProblem(int stack, bool isFace, bool faceUpBelow)
    {
        if (stack < Poker_Stack.FirstPile)
        {
            return isFace ? null : "is face down in a completed run";
        }

        if (stack <= Poker_Stack.LastPile)
        {
            return isFace ? "is face up in the stock" : null;
        }

        return faceUpBelow && !isFace ? "is face down above a face-up card" : null;
    }
}
