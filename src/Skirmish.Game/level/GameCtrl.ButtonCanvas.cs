using System.Collections;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Level;

// The HUD button groups fade in when the level starts, and out while the map is full screen.
public sealed partial class GameCtrl
{
    /// <summary>The minimap's sound when it goes full screen or back.</summary>
    public AudioClip? minimapZoomSound;

    // One fade per group: a new one replaces the running one, so a quick toggle cannot leave two pulling against each other.
    readonly Dictionary<CanvasGroup, Coroutine> groupFades = [];

    void Fade(CanvasGroup group, IEnumerator fade)
    {
        if (groupFades.Remove(group, out var running)) StopCoroutine(running);
        groupFades[group] = StartCoroutine(fade);
    }

    /// <summary>Fades in, after a second, each HUD button group that is not already shown.</summary>
    public void ShowGameBtnCanvas()
    {
        foreach (var group in gameBtnCanvasGroups)
            if (group is not null && group.alpha < 0.9f) Fade(group, StartFadeInUI(group, 1f));
    }

    public void FadeInGameBtnCanvas()
    {
        foreach (var group in gameBtnCanvasGroups)
            if (group is not null) Fade(group, StartFadeInUI(group, 0f));
    }

    public void FadeOutGameBtnCanvas()
    {
        foreach (var group in gameBtnCanvasGroups)
            if (group is not null) Fade(group, StartFadeOutUI(group, 0f));
    }

    public IEnumerator StartFadeInUI(CanvasGroup group, float delay)
    {
        group.alpha = 0f;
        yield return new WaitForSeconds(delay);
        while (group.alpha < 1f)
        {
            group.alpha = Math.Min(1f, group.alpha + 2f * Time.deltaTime);
            yield return null;
        }
    }

    public IEnumerator StartFadeOutUI(CanvasGroup group, float delay)
    {
        group.alpha = 1f;
        yield return new WaitForSeconds(delay);
        while (group.alpha > 0f)
        {
            group.alpha = Math.Max(0f, group.alpha - 2f * Time.deltaTime);
            yield return null;
        }
    }

    // The map's own layout follows its flag; the level fades its buttons and the banner around it.
    void OnMinimapFullScreen(bool fullScreen)
    {
        MySoundUtility.Play2DSound(minimapZoomSound);
        var ads = ZV_AdsMgr.Instance != null ? ZV_AdsMgr.Instance : null;
        if (fullScreen)
        {
            FadeOutGameBtnCanvas();
            ads?.HideGamAd();
        }
        else
        {
            FadeInGameBtnCanvas();
            ads?.ShowGamAd();
        }
    }
}
