using System.Reflection;
using Corvane.Core;

namespace Corvane.Tests;

/// <summary>The engine knows nothing of the game it runs nor of the window library the host draws with.</summary>
public sealed class ArchitectureTests
{
    private static readonly Assembly EngineAssembly = typeof(Engine).Assembly;

    [Fact]
    public void The_engine_references_neither_the_game_nor_Raylib()
    {
        var references = EngineAssembly.GetReferencedAssemblies().Select(name => name.Name ?? "").ToList();

        Assert.DoesNotContain(references, name => name.StartsWith("Spider", StringComparison.Ordinal));
        Assert.DoesNotContain(references, name => name.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_type_the_engine_declares_lives_in_an_engine_namespace()
    {
        var declared = EngineAssembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && type.Namespace is not null)
            .Where(type => !type.Namespace!.StartsWith("System.", StringComparison.Ordinal) && !type.Namespace.StartsWith("Microsoft.", StringComparison.Ordinal));

        Assert.All(declared, type => Assert.True(type.Namespace == "Corvane" || type.Namespace!.StartsWith("Corvane.", StringComparison.Ordinal), type.FullName));
    }
}
