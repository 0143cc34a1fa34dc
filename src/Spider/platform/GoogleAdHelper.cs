using Corvane.Helpers;

namespace Spider.Helpers;

/// <summary>
/// The rewarded videos screens offer. The desktop has no video of its own yet, so none is ever ready and
/// the screens tell the player so; showing one answers false and never calls back.
/// </summary>
public sealed class GoogleAdHelper : SingletonClass<GoogleAdHelper>
{
    public bool IsVideoReady() => false;

    /// <summary>Shows the rewarded video; <paramref name="callback"/> would learn whether it was watched to the end.</summary>
    public bool ShowVideoAd(Action<bool>? callback) => false;
}
