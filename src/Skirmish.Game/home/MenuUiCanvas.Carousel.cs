/*
 * Moves the carousel one card at a time. Both arrows go through Slide, which picks the neighbour
 * in the maps list, makes it the shown card at once, resets the mode to Classic and starts two
 * opposite tweens. The flag isSliding blocks further slides until the arriving card's tween
 * completes.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Tweening;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// The carousel of map cards: Next and Previous slide one card out and its neighbour in.
public sealed partial class MenuUiCanvas
{
    public const float SlideDistance = 1200f;
    public const float SlideSeconds = 0.3f;

    /// <summary>
    /// Found by its active panel on first use, then set by Slide. During a slide two panels are
    /// active, so a new search could return the leaving card.
    /// </summary>
    MenuMapView? shown;

    /// <summary>The card the carousel shows (the arriving one while a slide runs).</summary>
    public MenuMapView? ShownView() => shown ??= maps.FirstOrDefault(v => v.panel.activeSelf);

    /// <summary>A slide is running; Next and Previous wait for it.</summary>
    public bool isSliding { get; private set; }

    public void OnClickNextMapBtn() => Slide(+1);

    public void OnClickPreMapBtn() => Slide(-1);

    void Slide(int step)
    {
        MySoundUtility.PlayBtnSound();
        if (isSliding || ShownView() is not { } current) return;
        var index = maps.IndexOf(current) + step;
        if (index < 0 || index >= maps.Count) return;
        var next = maps[index];
        isSliding = true;
        shown = next;

        // For step +1 and a rest X of 0, the old card leaves to -1200 and the new one comes in
        // from +1200; step -1 mirrors this.
        var outX = current.restPosition.X - step * SlideDistance;
        current.panel.transform.DOLocalMoveX(outX, SlideSeconds).SetUpdate(true).OnComplete(() =>
        {
            if (current.panel == null) return;
            current.panel.SetActive(false);
            current.panel.transform.localPosition = current.restPosition;
        });
        HomeUiFx.FadeGroup(current.group, 0f, 0.2f);
        current.nameObj.SetActive(false);

        next.panel.transform.localPosition = next.restPosition with { X = next.restPosition.X + step * SlideDistance };
        next.panel.SetActive(true);
        // ActiveModeBtn doesn't write gameMode, so without this line Death chosen on the old card
        // would still be what Play starts.
        GameData.gameMode = GameData.GameMode.Classic;
        ActiveModeBtn(next.map, GameData.GameMode.Classic);
        next.panel.transform.DOLocalMoveX(next.restPosition.X, SlideSeconds).SetUpdate(true).OnComplete(() =>
        {
            if (next.panel != null) next.panel.transform.localPosition = next.restPosition;
            // Stands outside the null check, so the arrows are released even if the panel is gone.
            isSliding = false;
        });
        next.group.alpha = 0f;
        HomeUiFx.FadeGroup(next.group, 1f, 1f);
        next.nameObj.SetActive(true);

        ShowArrows(index);
    }

    void ShowArrows(int shownIndex)
    {
        PreMapBtn?.gameObject.SetActive(shownIndex > 0);
        NextMapBtn?.gameObject.SetActive(shownIndex < maps.Count - 1);
    }
}
