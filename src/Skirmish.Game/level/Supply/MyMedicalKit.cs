using System.Collections;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Supply;

/// <summary>
/// The rising medical-kit icons while a medical kit heals: every 0.2 to 0.4 s three icons rise
/// from random places along the strip and fade. Icons that have finished wait in an idle list
/// and are used again before new ones are made.
/// </summary>
public sealed class MyMedicalKit : Component
{
    public const int IconsPerBurst = 3;
    /// <summary>The icons keep this far from either end of the strip.</summary>
    public const float Margin = 50f;

    public Template? perfabObj;
    /// <summary>Icons that have finished rising, ready to be used again.</summary>
    public readonly List<GameObject> canUseImageList = [];

    Coroutine? showing;

    protected override void Awake() => canUseImageList.Clear();

    /// <summary>Shows the rising icons for <paramref name="time"/> seconds of game time.</summary>
    public void ShowUseMedicalKitFX(float time)
    {
        if (!isActiveAndEnabled) return;
        if (showing is not null) StopCoroutine(showing);
        showing = StartCoroutine(UseMedicalKitFX(time));
    }

    IEnumerator UseMedicalKitFX(float time)
    {
        while (time >= 0f)
        {
            var wait = Rng.Range(0.2f, 0.4f);
            yield return new WaitForSeconds(wait);
            time -= wait;
            for (var i = 0; i < IconsPerBurst; i++) PlaceIcon();
        }
        showing = null;
    }

    void PlaceIcon()
    {
        if (canUseImageList.Count > 0)
        {
            var icon = canUseImageList[0];
            canUseImageList.RemoveAt(0);
            icon.transform.localPosition = RandomBornPos();
            icon.SetActive(true);
            return;
        }
        if (perfabObj is null) return;
        var made = Instantiate(perfabObj, transform);
        if (made.GetComponent<MovingMedicalKit>() is { } moving) moving.myMedicalKit = this;
        made.transform.localPosition = RandomBornPos();
        made.SetActive(true);
    }

    /// <summary>Gives a finished icon back to the idle list.</summary>
    public void AddList(GameObject icon)
    {
        if (!canUseImageList.Contains(icon)) canUseImageList.Add(icon);
    }

    /// <summary>A place along the strip: x from 50 to its width − 51, on its baseline.</summary>
    public Vector3 RandomBornPos()
    {
        var width = transform is RectTransform rt && rt.rect.width > 0f ? rt.rect.width : Screen.width;
        return new Vector3(Rng.Range(Margin, MathF.Max(Margin, width - Margin - 1f)), 0f, 0f);
    }
}
