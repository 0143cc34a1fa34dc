namespace Corvane.Core;

/// <summary>
/// The one uniform random source of the application. Everything random goes through it, so a run started
/// with a fixed <see cref="Reseed"/> value is reproducible.
/// </summary>
public static class SharedRandom
{
    private static Random _random = new();

    public static void Reseed(int value) => _random = new Random(value);

    /// <summary>A uniform integer in [0, <paramref name="exclusiveMax"/>).</summary>
    public static int Next(int exclusiveMax) => _random.Next(exclusiveMax);

    /// <summary>A uniform integer in [<paramref name="min"/>, <paramref name="exclusiveMax"/>).</summary>
    public static int Range(int min, int exclusiveMax) => _random.Next(min, exclusiveMax);

    /// <summary>A uniform number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());

    /// <summary>A uniform number in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();
}
