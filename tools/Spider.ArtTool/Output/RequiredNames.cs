using Spider.ArtTool.Fronts;

namespace Spider.ArtTool.Output;

/// <summary>Checks that every name the game asks for was written.</summary>
public static class RequiredNames
{
    public static IEnumerable<string> All()
    {
        foreach (var style in FrontStyles.All)
        {
            foreach (var name in FrontWriter.RequiredNames(style))
            {
                yield return name;
            }
        }
    }

    public static void Check(AssetSink sink)
    {
        var missing = All().Where(name => !sink.Written.Contains(name) || !File.Exists(Path.Combine(sink.Root, name))).ToList();
        if (missing.Count > 0)
        {
            throw new ToolException($"{missing.Count} required files were not written: {string.Join(", ", missing.Take(20))}");
        }
    }
}
