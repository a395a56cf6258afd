using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>Identifiers of ad networks and of a store platform, set on the object where used; nothing reads them.</summary>
public sealed class ZuntoIds : Component
{
    public string adNetworkAppId = "";
    public string adNetworkKey = "";
    public string tapTapClientId = "";
}
