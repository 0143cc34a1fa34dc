using Spider.Desktop;
using Spider.Desktop.Platform;

PrivateFileMode.Apply();
NativeHeap.MapLargeBlocksApart();
DiagnosticsEndpointFiles.RemoveOwn();

var parsed = CommandLine.Parse(args);
if (parsed.Error is { } error)
{
    Console.Error.WriteLine($"Spider.Desktop: {error}");
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}

if (parsed.Options!.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    Console.WriteLine(KeyHelp.Text(AppContext.BaseDirectory));
    return 0;
}

return DesktopHost.Run(parsed.Options);
