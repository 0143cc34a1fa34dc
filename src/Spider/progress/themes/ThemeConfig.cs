namespace Spider.Progress.Themes;

/// <summary>
/// The theme catalogue, read-only once loaded. The first entry of each list is the default of its kind.
/// </summary>
public sealed class ThemeConfig
{
    /// <summary>The most reward cards a card front can ask for: one whole deck.</summary>
    public const int DeckSize = 52;

    public List<FrontType> frontTypes = [];
    public List<BackType> backTypes = [];
    public List<BackGroundType> backGroundTypes = [];

    /// <summary>Every theme: the fronts, then the backs, then the backgrounds, each in catalogue order.</summary>
    public List<Theme> GetAll() => [.. frontTypes, .. backTypes, .. backGroundTypes];

    /// <summary>The position, in the list of its kind, of the entry named like <paramref name="theme"/>; 0 when none is.</summary>
    public int GetIndex(Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        IEnumerable<Theme> kind = theme switch
        {
            FrontType => frontTypes,
            BackType => backTypes,
            _ => backGroundTypes,
        };
        return Math.Max(0, kind.Select(entry => entry.name).ToList().IndexOf(theme.name));
    }

    /// <summary>The catalogue entry named <paramref name="name"/>, or none.</summary>
    public Theme? Find(string name) => GetAll().Find(theme => theme.name == name);

    /// <summary>What makes this catalogue unusable, one message each; empty for a sound catalogue.</summary>
    public IEnumerable<string> Problems()
    {
        if (frontTypes is not { Count: > 0 } || backTypes is not { Count: > 0 } || backGroundTypes is not { Count: > 0 })
        {
            yield return "Each of the three lists needs at least one entry, its default.";
            yield break;
        }

        var all = GetAll();
        foreach (var theme in all.Where(theme => theme?.lockTheme is null || string.IsNullOrEmpty(theme.name)))
        {
            yield return $"The entry '{theme?.name}' needs a name and a lock rule.";
        }

        foreach (var name in all.Select(theme => theme?.name).GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key))
        {
            yield return $"The name '{name}' is used more than once.";
        }

        foreach (var back in backTypes.Where(back => back?.name is not null && ThemePictureNames.Back(back.name) is null))
        {
            yield return $"The card back '{back.name}' does not end in '_' and a number.";
        }

        foreach (var theme in all.Where(theme => theme?.lockTheme is { IsLock: true, lockType: LockType.OnePoker }))
        {
            if (theme is not FrontType || theme.lockTheme.lockCount is < 1 or > DeckSize)
            {
                yield return $"'{theme.name}' is unlocked by 1 to {DeckSize} reward cards, which only a card front can collect.";
            }
        }
    }
}
