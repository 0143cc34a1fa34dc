namespace Corvane.Tests;

/// <summary>
/// Tests that switch the misuse policy, which is the process's (a build's choice, set once by each test
/// assembly): while one runs, a misuse in any other test would be let through instead of thrown, so these
/// run alone, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWidePolicyCollection
{
    public const string Name = "Process-wide misuse policy";
}
