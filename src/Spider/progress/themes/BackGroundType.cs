namespace Spider.Configs;

/// <summary>A table background.</summary>
public sealed class BackGroundType : Theme
{
}
