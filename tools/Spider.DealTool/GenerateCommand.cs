namespace Spider.DealTool;

/// <summary>placeholder</summary>
public static class GenerateCommand
{
    public static int Run(ToolArguments arguments) => arguments.WordCount;
}
