using System.Text.Json.Serialization;

namespace Spider.Progress.Themes;

/// <summary>One entry of the theme catalogue: a card front, a card back or a table background.</summary>
public abstract class Theme
{
    // The serializer writes a derived kind's own fields before these; the stored order puts these first.
    [JsonPropertyOrder(-2)]
    public LockTheme lockTheme = new();

    /// <summary>Unique within the catalogue, and the base of the theme's picture names.</summary>
    [JsonPropertyOrder(-1)]
    public string name = "";

    public override string ToString() => name;
}
