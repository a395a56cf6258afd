using System.Collections;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level;

// The HUD button groups fade in when the level starts.
public sealed partial class GameCtrl
{
    /// <summary>Fades in, after a second, each HUD button group that is not already shown.</summary>
    public void ShowGameBtnCanvas()
    {
        foreach (var group in gameBtnCanvasGroups)
            if (group is not null && group.alpha < 0.9f) StartCoroutine(StartFadeInUI(group, 1f));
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
}
