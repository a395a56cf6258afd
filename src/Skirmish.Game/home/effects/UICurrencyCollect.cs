/*
 * Scatters copies of an icon template around a point and then draws them into an end position, all
 * in one coroutine. BombCurrency makes a holder object at the start point and starts Play, which
 * fills the holder with copies, moves them out, pauses, moves them in and destroys the holder. The
 * running field is both the handle StopAni needs and the flag that keeps a second burst from
 * starting. No balance is changed here; the burst is display only.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home.Effects;

/// <summary>
/// Currency icons that explode from a point and are then gathered into a counter. The number of
/// icons grows with the amount, between <see cref="minIcon"/> and <see cref="maxIcon"/>.
/// </summary>
public sealed class UICurrencyCollect : Component
{
    public const string ParentName = "parentOfCurrency";

    public int maxIcon = 10;
    public int minIcon = 3;
    public int maxCurrency = 100;
    public float range = 150f;
    public float timeToBoom = 0.3f;
    public float timeToStop = 0.2f;
    public float timeToCollect = 0.5f;
    /// <summary>The template icon's shown copy in the scene (hidden at start) and the template copies are made from.</summary>
    public Image? icon;
    public Template? iconTemplate;
    public Transform? startPos;
    public Transform? endPos;

    Coroutine? running;
    GameObject? parentOfCurrency;

    public string sprite
    {
        get => icon?.spriteName ?? "";
        set { if (icon != null) icon.spriteName = value; }
    }

    public bool isPlaying => running is not null;

    /// <summary>
    /// Only the scene copy is hidden; Play still reads its sprite for each new copy, so setting
    /// sprite changes the next burst.
    /// </summary>
    protected override void Start() => icon?.gameObject.SetActive(false);

    /// <summary>How many icons an amount shows.</summary>
    public int IconsFor(int count)
    {
        // This is integer division: with the defaults, 99 gives share 0 and so 3 icons, while 250
        // gives 2, then 20, cut to 10. Math.Clamp throws if minIcon is above maxIcon.
        var share = maxCurrency == 0 ? 0 : count / maxCurrency;
        return Math.Clamp(share * maxIcon, minIcon, maxIcon);
    }

    public void BombCurrency(int count)
    {
        if (startPos != null && endPos != null) BombCurrency(count, startPos.position, endPos.position);
    }

    public void BombCurrency(int count, Vector3 from, Vector3 to)
    {
        // A call during a burst is dropped, not queued.
        if (isPlaying || iconTemplate is null) return;
        parentOfCurrency = GameObject.Create<RectTransform>(ParentName);
        parentOfCurrency.transform.SetParent(transform, false);
        parentOfCurrency.transform.position = from;
        parentOfCurrency.transform.localScale = Vector3.One;
        running = StartCoroutine(Play(IconsFor(count), to));
    }

    public void StopAni()
    {
        if (!isPlaying) return;
        // Stopping the coroutine skips the clean-up at the end of Play, so the holder and both
        // fields are cleared here instead.
        StopCoroutine(running!);
        running = null;
        if (parentOfCurrency != null) Destroy(parentOfCurrency);
        parentOfCurrency = null;
    }

    IEnumerator Play(int count, Vector3 to)
    {
        var parent = parentOfCurrency!.transform;
        var icons = new List<Transform>();
        var targets = new List<Vector3>();
        for (var i = 0; i < count; i++)
        {
            var copy = Instantiate(iconTemplate!, parent);
            copy.SetActive(true);
            if (icon != null && copy.GetComponent<Image>() is { } image) image.spriteName = icon.spriteName;
            var t = copy.transform;
            t.localScale = Vector3.One;
            t.position = parent.position;
            icons.Add(t);
            var spread = Rng.insideUnitCircle * range;
            targets.Add(t.position + new Vector3(spread.X, spread.Y, 0));
        }
        for (var timer = 0f; timer < timeToBoom;)
        {
            timer += Time.deltaTime;
            var k = timeToBoom > 0 ? Math.Clamp(timer / timeToBoom, 0f, 1f) : 1f;
            // Each frame covers the share k of the distance still left, so the steps compound. The
            // last frame has k = 1 and lands each icon exactly on its target.
            for (var i = 0; i < icons.Count; i++) icons[i].position += (targets[i] - icons[i].position) * k;
            yield return null;
        }
        if (timeToStop > 0) yield return new WaitForSeconds(timeToStop);
        // The start points are copied into a list before anything moves, so the flight below is an
        // even glide from fixed points, unlike the compounding burst above.
        var starts = icons.Select(t => t.position).ToList();
        for (var timer = 0f; timer < timeToCollect;)
        {
            timer += Time.deltaTime;
            var k = timeToCollect > 0 ? Math.Clamp(timer / timeToCollect, 0f, 1f) : 1f;
            for (var i = 0; i < icons.Count; i++) icons[i].position = starts[i] + (to - starts[i]) * k;
            yield return null;
        }
        // The icons are children of the holder and go with it. Clearing running afterwards lets
        // the next burst start.
        Destroy(parentOfCurrency);
        parentOfCurrency = null;
        running = null;
    }
}
