using Skirmish.Platform.FirstPerson;

namespace ZuntoSDK;

/// <summary>
/// The SDK's windows pause the game through the kit's pause flag, each under its own reason, so
/// closing one never resumes a game another screen still holds.
/// </summary>
static class SdkPause
{
    public static void Hold(object reason) => FirstPersonKit.Current.pause.Pause(reason);
    public static void Release(object reason) => FirstPersonKit.Current.pause.Resume(reason);
}
