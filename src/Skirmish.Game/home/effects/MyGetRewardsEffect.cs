/*
 * Plays a reward shower for coins or diamonds. Awake fills each hide root with inactive icons; the
 * two public Show methods pass their own templates and roots to Show, which dims the screen,
 * lowers the box and starts PopIcons. That coroutine brings icons out through ShowOne, then clears
 * the dimming and raises the box. Both kinds share the background and shownCount, which restarts
 * at zero with each effect.
 */
using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home.Effects;

/// <summary>
/// A box of coins or diamonds slides down over a dimmed screen and its icons pop out one by one
/// and fly to the counter. Icons are kept under a hide root and reused.
/// </summary>
public sealed class MyGetRewardsEffect : Component
{
    /// <summary>
    /// Caps the icons shown, not the reward: a reward of 500 still pops 20.
    /// </summary>
    public const int MaxIcons = 20;
    public const float BoxDrop = 500f;

    public Image? bgObj;
    public int preloadCount = 10;
    public Template? coinObj;
    public Template? diamondObj;
    public Transform? coinBox;
    public Transform? diamondBox;
    public Transform? coinHideRoot;
    public Transform? coinShowRoot;
    public Transform? diamondHideRoot;
    public Transform? diamondShowRoot;

    protected override void Awake()
    {
        Preload(coinObj, coinHideRoot);
        Preload(diamondObj, diamondHideRoot);
    }

    void Preload(Template? icon, Transform? root)
    {
        // A kind with no template or hide root is skipped, so either one may be left unset.
        if (icon is null || root == null) return;
        for (var i = 0; i < preloadCount; i++) Instantiate(icon, root).SetActive(false);
    }

    public void ShowGetCoinRewardsEffect(int count) => Show(count, coinObj, coinBox, coinHideRoot, coinShowRoot);

    public void ShowGetDiamondRewardsEffect(int count) => Show(count, diamondObj, diamondBox, diamondHideRoot, diamondShowRoot);

    /// <summary>How many icons the last effect has shown so far.</summary>
    public int shownCount;

    void Show(int count, Template? icon, Transform? box, Transform? hideRoot, Transform? showRoot)
    {
        shownCount = 0;
        if (bgObj != null) bgObj.DOFade(0.8f, 0.3f);
        // The moves down and up are relative to where the box is at the time, so they cancel out
        // only if one effect ends before the next begins on the same box.
        box?.DOLocalMoveY(box.localPosition.Y - BoxDrop, 0.5f);
        StartCoroutine(PopIcons(Math.Min(count, MaxIcons), icon, box, hideRoot, showRoot));
    }

    IEnumerator PopIcons(int count, Template? icon, Transform? box, Transform? hideRoot, Transform? showRoot)
    {
        // Matches the box's 0.5 second slide, so icons start once it has landed. Five icons finish
        // at 0.5 + 4 × 0.2 = 1.3 seconds, and the box leaves at 3.3.
        yield return new Platform.Timing.WaitForSeconds(0.5f);
        for (var i = 0; i < count; i++)
        {
            ShowOne(icon, hideRoot, showRoot);
            if (i < count - 1) yield return new Platform.Timing.WaitForSeconds(0.2f);
        }
        yield return new Platform.Timing.WaitForSeconds(2f);
        if (bgObj != null) bgObj.DOFade(0f, 0.3f);
        box?.DOLocalMoveY(box.localPosition.Y + BoxDrop, 0.5f);
    }

    void ShowOne(Template? icon, Transform? hideRoot, Transform? showRoot)
    {
        if (showRoot == null) return;
        shownCount++;
        if (hideRoot != null && hideRoot.childCount > 0)
        {
            // Moving the first child out makes the next one first, so repeated calls walk through
            // the idle icons.
            var idle = hideRoot.GetChild(0);
            idle.SetParent(showRoot, false);
            // Activated only after the move, so code that runs on enable sees the new parent.
            idle.gameObject.SetActive(true);
            return;
        }
        if (icon is null) return;
        var copy = Instantiate(icon, showRoot);
        copy.SetActive(true);
    }

    /// <summary>How many icons are out of the box now.</summary>
    public int ShownIcons => ActiveChildren(coinShowRoot) + ActiveChildren(diamondShowRoot);

    static int ActiveChildren(Transform? root)
    {
        var n = 0;
        for (var i = 0; root != null && i < root.childCount; i++) if (root.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }
}
