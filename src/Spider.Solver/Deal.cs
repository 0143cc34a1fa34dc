using System.Globalization;

namespace Spider.Solver;

/// <summary>One deal: the card identity at each deal position 0..103, every identity exactly once.</summary>
public sealed class Deal
{
    private readonly int[] _identities;

    private Deal(int[] identities) => _identities = identities;

    public IReadOnlyList<int> Identities => _identities;

    public int this[int position] => _identities[position];

    /// <summary>
    /// The deal of a seed: the identities 0..103 in order, shuffled by a Fisher-Yates pass that walks
    /// from the last position down and swaps each with a position drawn by <c>new Random(seed).Next(i + 1)</c>.
    /// </summary>
    public static Deal FromSeed(int seed)
    {
        var identities = Enumerable.Range(0, CardFace.IdentityCount).ToArray();
        var random = new Random(seed);
        for (var i = identities.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (identities[i], identities[j]) = (identities[j], identities[i]);
        }
        return new Deal(identities);
    }

    /// <summary>Reads identities separated by commas or white space.</summary>
    public static bool TryParse(string text, out Deal? deal, out string error)
    {
        deal = null;
        var pieces = text.Split([',', ' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != CardFace.IdentityCount)
        {
            error = $"A deal needs exactly {CardFace.IdentityCount} card identities; found {pieces.Length}.";
            return false;
        }
        var identities = new int[pieces.Length];
        var seen = new bool[CardFace.IdentityCount];
        for (var k = 0; k < pieces.Length; k++)
        {
            if (!int.TryParse(pieces[k], NumberStyles.None, CultureInfo.InvariantCulture, out var identity)
                || identity >= CardFace.IdentityCount)
            {
                error = $"Position {k}: \"{pieces[k]}\" is not a card identity 0..{CardFace.IdentityCount - 1}.";
                return false;
            }
            if (seen[identity])
            {
                error = $"Position {k}: card {identity} appears twice.";
                return false;
            }
            seen[identity] = true;
            identities[k] = identity;
        }
        deal = new Deal(identities);
        error = "";
        return true;
    }

    /// <summary>The deal file text: identities by position, separated by commas.</summary>
    public override string ToString() => string.Join(',', _identities);
}
