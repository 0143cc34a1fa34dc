namespace Corvane.Graphics;

/// <summary>
/// A picture file not decoded yet: the size its header declares, the file's bytes and kind (its extension,
/// ".png"), and the engine's own decoder, which reports a damaged file and gives none for it.
/// </summary>
public sealed record EncodedPicture(int Width, int Height, string Extension, byte[] File, Func<Picture?> Decode);
