namespace Spider.Configs;

/// <summary>One entry of the theme catalogue: a card front, a card back or a table background.</summary>
public abstract class Theme
{
#pragma warning disable IDE1006
    public LockTheme lockTheme = new();

    /// <summary>Unique within the catalogue, and the base of the theme's picture names.</summary>
    public string name = "";
#pragma warning restore IDE1006

    public override string ToString() => name;
}
