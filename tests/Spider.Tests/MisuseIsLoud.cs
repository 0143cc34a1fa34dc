using System.Runtime.CompilerServices;
using Corvane.Core;

namespace Spider.Tests;

/// <summary>Tests mend a wrong call into the engine rather than ride over it, in every build.</summary>
internal static class MisuseIsLoud
{
#pragma warning disable CA2255 // A test assembly sets its policy before any test runs.
    [ModuleInitializer]
    internal static void ThrowOnMisuse() => MisuseReporter.Policy = MisusePolicy.Throw;
#pragma warning restore CA2255
}
