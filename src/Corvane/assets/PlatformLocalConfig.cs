namespace Corvane.Assets;

/// <summary>The deployment values of this platform: store and policy links, advert ids, support address.</summary>
public sealed class PlatformLocalConfig : ScriptConfig<PlatformLocalConfig>
{
    public string ApplicationName = "";

    public string storeUrl = "";

    public string storeRateUrl = "";

    public string privacyUrl = "";

    public string AdmobAppId = "";

    public string AdmobRewardVideoId = "";

    public string AdmobBannerId = "";

    public string AdmobInterstitialId = "";

    public string FacebookAppId = "";

    public string FacebookHomeUrl = "";

    public string SupportEmail = "";
}
