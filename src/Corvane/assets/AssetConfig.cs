using System.Diagnostics.CodeAnalysis;

namespace Corvane.Assets;

/// <summary>Where a requested asset name was found: the bundle's name and the asset's name inside it.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The loader's record keeps its fields' established names.")]
public sealed record AssetConfig(string assetbundle, string assetName);
