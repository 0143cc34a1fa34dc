using Corvane.Core;
using Corvane.Storage;

namespace Spider.Progress.Themes;

public sealed partial class ThemeData
{
    private const char TextSeparator = ';';

    /// <summary>
    /// Reads the collected reward cards back from their texts, and gives every card-collecting front of the
    /// catalogue that has no text yet an empty one. Texts naming a theme the catalogue no longer has are kept
    /// untouched. Loading runs this.
    /// </summary>
    public void InitOnePokerData()
    {
        _onePokerMap = [];
        foreach (var text in onePoker_Json)
        {
            var parts = text.Split(TextSeparator);
            if (!_onePokerMap.ContainsKey(parts[0]))
            {
                _onePokerMap[parts[0]] = ReadCards(parts);
            }
        }

        foreach (var front in LockedBy(LockType.OnePoker).Where(front => !_onePokerMap.ContainsKey(front.name)))
        {
            onePoker_Json.Add(front.name + TextSeparator);
            _onePokerMap[front.name] = [];
        }
    }

    /// <summary>The first still-locked card-collecting front in catalogue order: where reward cards go now; none when all are unlocked.</summary>
    public Theme? GetOnePokerTheme() =>
        LockedBy(LockType.OnePoker).FirstOrDefault(front => front is FrontType && GetLockNumber(front) > 0);

    /// <summary>Whether the face picture of every card-collecting front is in memory, so that their reward cards can be drawn.</summary>
    public bool RewardFacesInMemory() =>
        LockedBy(LockType.OnePoker).All(front => _isPictureLoaded(ThemePictureNames.Face(front.name)));

    /// <summary>The reward cards collected for <paramref name="theme"/>, in order of collection.</summary>
    public IReadOnlyList<ThemePoker> CollectedCards(Theme theme) =>
        _onePokerMap.TryGetValue(theme.name, out var cards) ? cards : [];

    /// <summary>
    /// Draws one of the reward cards not yet collected for <paramref name="theme"/>, at random, and records it;
    /// none when the whole deck is already collected.
    /// </summary>
    public ThemePoker? GetOnePoker(Theme theme)
    {
        var collected = CollectedCards(theme);
        var remaining = ThemePoker.ThemePokers.Where(card => !collected.Contains(card)).ToList();
        if (remaining.Count == 0)
        {
            return null;
        }

        var card = remaining[SharedRandom.Next(remaining.Count)];
        AddOnePoker(theme, card);
        return card;
    }

    /// <summary>
    /// Records a reward card for <paramref name="theme"/>, in memory and in its text; the card that unlocks the
    /// theme gives it the "new" badge. A card already collected for it changes nothing.
    /// </summary>
    public void AddOnePoker(Theme theme, ThemePoker poker)
    {
        if (!_onePokerMap.TryGetValue(theme.name, out var cards))
        {
            cards = [];
            _onePokerMap[theme.name] = cards;
            onePoker_Json.Add(theme.name + TextSeparator);
        }

        if (cards.Contains(poker))
        {
            return;
        }

        var wasLocked = GetLockNumber(theme) > 0;
        cards.Add(poker);
        var slot = onePoker_Json.FindIndex(text => text.Split(TextSeparator)[0] == theme.name);
        onePoker_Json[slot] += poker.ToText();
        if (wasLocked && GetLockNumber(theme) <= 0)
        {
            AddString(theme);
        }
    }

    private static List<ThemePoker> ReadCards(string[] parts)
    {
        var cards = new List<ThemePoker>();
        foreach (var part in parts.Skip(1).Where(part => part.Length > 0))
        {
            if (ThemePoker.Parse(part) is not { } card)
            {
                Warnings.Report($"The reward card '{part}' of '{parts[0]}' in '{themeDataKey}' names no card; it is left out.");
            }
            else if (!cards.Contains(card))
            {
                cards.Add(card);
            }
        }

        return cards;
    }
}
