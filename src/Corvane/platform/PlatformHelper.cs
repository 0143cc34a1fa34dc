using Corvane.Assets;

namespace Corvane.Platform;

/// <summary>The platform's folder name and the links the game opens in the desktop's browser.</summary>
public static class PlatformHelper
{
    /// <summary>The folder of this platform's bundles and configuration assets.</summary>
    public static string GetRootPath() => LoaderHelper.PlatformFolder;

    /// <summary>Opens the rating page; false when it could not be opened (the reason is reported).</summary>
    public static bool OnRateUs() => OpenUrl(ScriptConfig<PlatformLocalConfig>.GetPlatformDefault()?.storeRateUrl);

    /// <summary>Opens the privacy page; false when it could not be opened.</summary>
    public static bool OnPrivacy() => OpenUrl(ScriptConfig<PlatformLocalConfig>.GetPlatformDefault()?.privacyUrl);

    /// <summary>Opens <paramref name="url"/> through the link opener; false when there is none to open or it failed.</summary>
    public static bool OpenUrl(string? url) => LinkOpener.Get().Open(url);
}
