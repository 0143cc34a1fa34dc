namespace Corvane.Core;

/// <summary>
/// The one uniform random source of the application. Everything random goes through it, so a run started
/// with a fixed <see cref="Reseed"/> value is reproducible. A reseeded source belongs to the code that reseeded
/// it and to the work it starts afterwards, so runs side by side never draw from each other's sequence.
/// </summary>
public static class SharedRandom
{
    private static readonly AsyncLocal<Random?> Seeded = new();

    private static Random Source => Seeded.Value ?? Random.Shared;

    public static void Reseed(int value) => Seeded.Value = new Random(value);

    /// <summary>A uniform integer in [0, <paramref name="exclusiveMax"/>).</summary>
    public static int Next(int exclusiveMax) => Source.Next(exclusiveMax);

    /// <summary>A uniform integer in [<paramref name="min"/>, <paramref name="exclusiveMax"/>).</summary>
    public static int Range(int min, int exclusiveMax) => Source.Next(min, exclusiveMax);

    /// <summary>A uniform number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)Source.NextDouble());

    /// <summary>A uniform number in [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();
}
