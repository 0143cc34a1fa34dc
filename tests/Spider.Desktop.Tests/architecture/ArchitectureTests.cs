using System.Text.RegularExpressions;
using Corvane.Core;
using Spider.Game;
using Spider.Solver;

namespace Spider.Desktop.Tests.Architecture;

/// <summary>Namespaces name the folders their files are in, and no two namespaces of an assembly use each other.</summary>
public sealed partial class ArchitectureTests
{
    public static TheoryData<string> Assemblies() =>
    [
        typeof(Engine).Assembly.Location,
        typeof(GameScene).Assembly.Location,
        typeof(SpiderSolver).Assembly.Location,
        typeof(DesktopHost).Assembly.Location,
    ];

    /// <summary>
    /// Groups of namespaces that still use one another and are being taken apart. A cycle outside them, or
    /// one that joins two of them, fails; remove a group (or names from it) as soon as it is broken.
    /// </summary>
    private static readonly string[][] CyclesBeingBroken =
    [
        ["Spider.Assist.AfterGame", "Spider.Assist.Celebrate", "Spider.Assist.Dialogs", "Spider.Assist.Hint", "Spider.Assist.Keys",
         "Spider.Assist.Menus", "Spider.Assist.Rescue", "Spider.Assist.Toolbar", "Spider.Game", "Spider.Platform",
         "Spider.Platform.Adverts", "Spider.Progress.Challenge", "Spider.Progress.Record", "Spider.Progress.Rules", "Spider.Progress.Stats",
         "Spider.Progress.Themes", "Spider.Progress.Themes.Photos", "Spider.Progress.Themes.Reward", "Spider.Progress.Themes.Screen",
         "Spider.Startup"],
    ];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_namespace_uses_another_that_uses_it_back(string assemblyPath)
    {
        var graph = NamespaceGraph.Read(assemblyPath);
        var cycles = graph.Cycles()
            .Where(cycle => !CyclesBeingBroken.Any(known => cycle.All(known.Contains)))
            .ToList();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles.Select(cycle => Describe(graph, cycle))));
    }

    [Fact]
    public void The_plain_board_uses_no_other_namespace_of_the_game()
    {
        var graph = NamespaceGraph.Read(typeof(GameScene).Assembly.Location);
        var model = typeof(Spider.Game.Model.BoardModel).Namespace!;

        Assert.True(graph.UsesOf(model).Count == 0, string.Join(Environment.NewLine, graph.UsesOf(model).Select(used => graph.ExampleOf(model, used))));
    }

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder()
    {
        var wrong = new List<string>();
        foreach (var (project, folders, path) in SourceTree.Files())
        {
            var declared = FileScopedNamespace().Match(File.ReadAllText(Path.Combine(SourceTree.Root, path)));
            if (!declared.Success)
            {
                // Only a program's top-level statements or the assembly's attributes stand outside a namespace.
                if (folders.Count > 0 || Path.GetFileName(path) is not ("Program.cs" or "AssemblyInfo.cs"))
                    wrong.Add(path + ": no namespace");
                continue;
            }
            var expected = string.Join('.', new[] { project }.Concat(folders));
            if (!string.Equals(declared.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{path}: {declared.Groups[1].Value}, not {expected}");
        }

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void No_file_switches_the_naming_rules_off()
    {
        // A name the rules refuse is kept only where it is declared, with its reason (SuppressMessage), so a
        // pragma over a block of members cannot hide new names that merely copy the old ones.
        var switchedOff = SourceTree.Files()
            .Where(file => NamingPragma().IsMatch(File.ReadAllText(Path.Combine(SourceTree.Root, file.Path))))
            .Select(file => file.Path)
            .ToList();

        Assert.True(switchedOff.Count == 0, "#pragma warning disable IDE1006 in: " + string.Join(", ", switchedOff));
    }

    private static string Describe(NamespaceGraph graph, IReadOnlyList<string> cycle)
    {
        var edges = from ns in cycle
                    from used in graph.UsesOf(ns)
                    where cycle.Contains(used)
                    select $"  {ns} -> {used} ({graph.ExampleOf(ns, used)})";
        return "Namespaces that use one another: " + string.Join(", ", cycle) + Environment.NewLine + string.Join(Environment.NewLine, edges);
    }

    [GeneratedRegex(@"^\s*#pragma\s+warning\s+disable\b[^\n]*\bIDE1006\b", RegexOptions.Multiline)]
    private static partial Regex NamingPragma();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileScopedNamespace();
}
