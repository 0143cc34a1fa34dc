using Spider.ArtTool;

try
{
    return ArtCommands.Run(args);
}
catch (ToolException problem)
{
    Console.Error.WriteLine($"Spider.ArtTool: {problem.Message}");
    return 1;
}
