using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// The ad manager's view of an ad-network wrapper. The manager calls these; a wrapper reports
/// back through the manager's entry points, always on the main loop.
/// </summary>
public abstract class ZV_Ad_Base : Component
{
    /// <summary>Gathers consent and initialises the network; also received as the message "MsgInitSDK".</summary>
    public abstract void MsgInitSDK();
    public abstract void LoadHomAd();
    public abstract void LoadGamAd();
    public abstract void ShowHomAd();
    public abstract void ShowGamAd();
    public abstract void HideHomAd();
    public abstract void HideGamAd();
    public abstract void RemoveHomAd();
    public abstract void RemoveGamAd();
    public abstract void LoadOpnAd();
    public abstract void ShowOpnAd();
    public abstract void LoadIntAd();
    public abstract void ShowIntAd();
    public abstract void LoadRwdAd();
    public abstract void ShowRwdAd();
    public abstract void ShareGame();
}
