namespace Corvane.Helpers;

public static class PlatformHelper
{
    /// <summary>The folder of this platform's bundles and configuration assets.</summary>
    public static string GetRootPath() => "Desktop";
}
