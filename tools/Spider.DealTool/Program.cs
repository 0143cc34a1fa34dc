/*
 * Picks the command from the first positional word and returns its exit code; ToolInputException
 * becomes a message and code 2.
 */
using Spider.DealTool;

// Tested before parsing, since ToolArguments would demand a value after "--help".
if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
{
    return HelpText.Print();
}
try
{
    var arguments = new ToolArguments(args);
    return arguments.Word(0) switch
    {
        "solve" => SolveCommand.Run(arguments),
        "batch" => BatchCommand.Run(arguments),
        "bench" => BenchCommand.Run(arguments),
        "generate" => GenerateCommand.Run(arguments),
        var other => throw new ToolInputException($"Unknown command \"{other}\". See --help."),
    };
}
catch (ToolInputException error)
{
    Console.Error.WriteLine($"error: {error.Message}");
    return 2;
}
