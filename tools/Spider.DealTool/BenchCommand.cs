namespace Spider.DealTool;

/// <summary>placeholder</summary>
public static class BenchCommand
{
    public static int Run(ToolArguments arguments) => arguments.WordCount;
}
