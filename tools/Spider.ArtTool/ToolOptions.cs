/*
 * Turns pairs of option and folder into full paths, starting from defaults under the repository
 * root, which is the nearest folder at or above the current one that holds "Spider.slnx".
 */
namespace Spider.ArtTool;

/// <summary>Folder options of the commands, defaulting to places in the repository.</summary>
public sealed record ToolOptions(string Assets, string Sheets)
{
    /// <summary>
    /// Relative folders are resolved against the current directory, not the root. When an option is
    /// repeated, the last one wins.
    /// </summary>
    public static ToolOptions Parse(IEnumerable<string> args)
    {
        var root = FindRepositoryRoot();
        var assets = Path.Combine(root, "assets");
        var sheets = Path.Combine(root, "artifacts", "sheets");
        using var items = args.GetEnumerator();
        while (items.MoveNext())
        {
            var option = items.Current;
            // Steps on to the value, which is why the option's name was saved first; a trailing
            // option without a value ends here.
            if (!items.MoveNext())
            {
                throw new ToolException($"The option '{option}' needs a folder after it.");
            }

            switch (option)
            {
                case "--assets":
                    assets = Path.GetFullPath(items.Current);
                    break;
                case "--out":
                    sheets = Path.GetFullPath(items.Current);
                    break;
                default:
                    throw new ToolException($"Unknown option '{option}'.");
            }
        }

        return new ToolOptions(assets, sheets);
    }

    private static string FindRepositoryRoot()
    {
        // Parent is null above the drive's root, which ends the climb.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Spider.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new ToolException("Run the tool inside the repository, or give --assets (and --out) folders.");
    }
}
