/*
 * Supplies the alpha-specific part of a tween whose play styles are run by the base class. Both
 * play directions go through SetAlpha with the two ends swapped, and it hands the base a function
 * that builds one fade, called again for each further pass. When children follow, every update of
 * that fade copies the image's current alpha to the lists gathered once on awake.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>
/// Fades the image on its object between two alphas. With <see cref="isChildAlpha"/> the images
/// and texts below it follow the image's alpha, keeping their own colours.
/// </summary>
public sealed class LPTweenAlpha : DoTweener
{
    public float StartAlpha;
    public float EndAlpha;
    public float durtion = 1f;
    public bool isChildAlpha;
    /// <summary>Whether the last play was forward.</summary>
    public bool Forward = true;

    Image? _sprite;
    public Image[] imageList = [];
    public Text[] textList = [];

    /// <summary>
    /// Looked up again on each read until an image is found, then cached.
    /// </summary>
    public Image? sprite => _sprite != null ? _sprite : _sprite = GetComponent<Image>();

    public float GetAlpha => sprite != null ? sprite.color.a : 0f;

    public override void DoAwake()
    {
        if (!isChildAlpha) return;
        // The own image comes first: it is the one the others copy.
        var own = sprite;
        var below = GetComponentsInChildren<Image>(true).Where(i => !ReferenceEquals(i, own));
        imageList = own != null ? [own, .. below] : [.. below];
        textList = GetComponentsInChildren<Text>(true);
    }

    public override void PlayForward()
    {
        Forward = true;
        SetAlpha(StartAlpha, EndAlpha, durtion, style);
    }

    public override void PlayReverse()
    {
        Forward = false;
        SetAlpha(EndAlpha, StartAlpha, durtion, style);
    }

    /// <summary>
    /// Sets both ends at once, so the base's Reset needs no EndValue override here.
    /// </summary>
    public override void StartValue()
    {
        if (sprite == null) return;
        StartAlpha = EndAlpha = sprite.color.a;
    }

    public override void SetAlpha(float startalpha, float alpha, float animTime, TweenStyle style)
    {
        var image = sprite;
        if (image == null)
        {
            Log.Info($"{gameObject.name} has no image to fade");
            return;
        }
        RunStyle(style, startalpha, alpha, (from, to, place) =>
        {
            // Skipped when a pass continues from the present alpha: Repeatedly from 0 to 1 jumps
            // to 0 and fades to 1, then fades back to 0 without a jump.
            if (place) image.color = image.color with { a = from };
            var tween = image.DOFade(to, animTime);
            return isChildAlpha ? tween.OnUpdate(CopyToChildren) : tween;
        });
    }

    void CopyToChildren()
    {
        // The list is empty when isChildAlpha was off during awake, so switching it on later
        // copies nothing.
        if (imageList.Length == 0) return;
        var a = imageList[0].color.a;
        // Starts at 1 because entry 0 is the image being copied from.
        for (var i = 1; i < imageList.Length; i++)
            if (imageList[i] != null) imageList[i].color = imageList[i].color with { a = a };
        foreach (var text in textList)
            if (text != null) text.color = text.color with { a = a };
    }
}
