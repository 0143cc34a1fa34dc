using Spider.Desktop.Hosting;

namespace Spider.Desktop;

/// <summary>Either the options read or what was wrong with the command line.</summary>
internal sealed record CommandLineResult(HostOptions? Options, string? Error)
{
    public static CommandLineResult Ok(HostOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
