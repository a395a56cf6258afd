using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// An age notice's panel: shown by its age button, which holds the game still, and hidden by its
/// close button, which lets it go again. The hold is the notice's own, so closing it never
/// resumes a game another screen still pauses.
/// </summary>
static class AgeNotice
{
    public static void Show(GameObject? panel, object holder)
    {
        MySoundUtility.PlayBtnSound();
        panel?.SetActive(true);
        SdkPause.Hold(holder);
    }

    public static void Hide(GameObject? panel, object holder)
    {
        MySoundUtility.PlayBtnSound();
        panel?.SetActive(false);
        SdkPause.Release(holder);
    }
}
