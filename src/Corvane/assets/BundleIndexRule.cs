namespace Corvane.Assets;

/// <summary>
/// A name the loader also finds assets under: for each bundle whose file name <see cref="AppliesTo"/>, every
/// asset path is given to <see cref="NameFor"/>, and the name it answers (none: no name) finds that asset.
/// </summary>
public sealed record BundleIndexRule(Func<string, bool> AppliesTo, Func<string, string?> NameFor);
