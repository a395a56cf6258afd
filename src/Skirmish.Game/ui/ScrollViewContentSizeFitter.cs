using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.UI;

/// <summary>Gives a scroll view's content the size of whichever listed element is showing (the last active one wins).</summary>
public sealed class ScrollViewContentSizeFitter : Component
{
    public RectTransform[] rectTransforms = [];

    public void AdjustContentSize()
    {
        var own = (RectTransform)transform;
        foreach (var rt in rectTransforms)
            if (rt != null && rt.gameObject.activeSelf) own.sizeDelta = rt.sizeDelta;
    }
}
