using Spider.Desktop.Hosting;

namespace Spider.Desktop.Tests;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("given", "/x", "/home/p", null)]
    [InlineData(null, "/xdg", "/home/p", "/xdg/spider")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/spider")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/spider")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/spider")]
    public void Resolve_PrefersTheFlagThenXdgThenHome(string? requested, string? xdg, string home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        var resolved = DataDirectory.Resolve(requested, name => env.GetValueOrDefault(name));

        Assert.Equal(expected ?? Path.GetFullPath(requested!), resolved);
    }
}
