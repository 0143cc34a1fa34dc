namespace Spider.DealTool;

/// <summary>placeholder</summary>
public static class HelpText
{
    public static int Print() => 0;
}
