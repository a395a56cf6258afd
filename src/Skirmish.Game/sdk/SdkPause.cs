using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

/// <summary>
/// The SDK's windows pause the game through the kit's pause flag, each under its own reason, so
/// closing one never resumes a game another screen still holds.
/// </summary>
static class SdkPause
{
    public static void Hold(object reason) => FirstPersonKit.Current.pause.Pause(reason);
    public static void Release(object reason) => FirstPersonKit.Current.pause.Resume(reason);

    /// <summary>
    /// Called every frame by a holder: a scene's start-up sets the time scale back to 1 on its
    /// own, and a window that holds the game must not let it run behind it.
    /// </summary>
    public static void Keep(object reason)
    {
        if (FirstPersonKit.Current.pause.IsHeldBy(reason) && Time.timeScale != 0f) Time.timeScale = 0f;
    }
}
