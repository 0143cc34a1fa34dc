/*
 * Splits the command line into positional words and named options, and converts option values on
 * request. Reading an option through Text, Number or Seconds also records its name in _read,
 * whether or not it was given. RejectUnknownOptions compares the given names with that record, so
 * a command must read its options first and call it afterwards. Bad input ends in a
 * ToolInputException.
 */
using System.Globalization;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>The command line: a command, positional words and "--name value" options.</summary>
public sealed class ToolArguments
{
    private readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);
    private readonly List<string> _words = [];
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public ToolArguments(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (i + 1 >= args.Count)
                {
                    throw new ToolInputException($"Option {args[i]} needs a value.");
                }
                // The next argument is taken as the value even if it starts with "--", and a
                // repeated option keeps its last value.
                _options[args[i][2..]] = args[++i];
            }
            else
            {
                _words.Add(args[i]);
            }
        }
    }

    public string? Word(int index) => index < _words.Count ? _words[index] : null;

    public int WordCount => _words.Count;

    public string? Text(string name)
    {
        _read.Add(name);
        return _options.GetValueOrDefault(name);
    }

    public long Number(string name, long fallback, long min, long max)
    {
        var text = Text(name);
        if (text is null)
        {
            return fallback;
        }
        // Only digits with an optional leading sign pass, so "1,000" and "1e3" are refused, as are
        // values that overflow a long.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new ToolInputException($"--{name} must be a whole number from {min} to {max}; got \"{text}\".");
        }
        return value;
    }

    public double Seconds(string name, double fallback)
    {
        var text = Text(name);
        if (text is null)
        {
            return fallback;
        }
        // Exponents are allowed, so "1e2" is 100 seconds; the finite test refuses NaN and
        // infinity.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value <= 0)
        {
            throw new ToolInputException($"--{name} must be a positive number of seconds; got \"{text}\".");
        }
        return value;
    }

    public static GameType ParseGameType(string? word)
    {
        // Enum.TryParse also accepts numbers: IsDefined refuses "7", and the first-character test
        // refuses "1". An empty word fails in TryParse, so word[0] is not reached.
        if (word is not null && Enum.TryParse<GameType>(word, ignoreCase: true, out var type) && Enum.IsDefined(type) && !char.IsDigit(word[0]))
        {
            return type;
        }
        throw new ToolInputException($"The difficulty must be Simple, Normal or Hard; got \"{word}\".");
    }

    /// <summary>Rejects options that the command did not ask for, so that a misspelt option is not silently ignored.</summary>
    public void RejectUnknownOptions()
    {
        var unknown = _options.Keys.FirstOrDefault(k => !_read.Contains(k));
        if (unknown is not null)
        {
            throw new ToolInputException($"Unknown option --{unknown}. See --help.");
        }
    }
}
