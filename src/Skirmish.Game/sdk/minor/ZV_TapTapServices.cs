using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>The services of the TapTap store. This build ships on no such store, so each step only logs.</summary>
public sealed class ZV_TapTapServices : Component
{
    public void InitSDK() => MyLogUtility.Log("TapTap services: not part of this build");
    public void CheckShowUpdateGameUi() => MyLogUtility.Log("TapTap services: not part of this build");
    public void OpenTapTapGamePage() => MyLogUtility.Log("TapTap services: not part of this build");
}
