using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Fades and locks a whole subtree: its alpha multiplies every graphic below, and a group that is
/// not interactable or does not block raycasts turns that off for everything below. A group with
/// <see cref="ignoreParentGroups"/> starts afresh, ignoring the groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }

    /// <summary>The combined effect of every group from <paramref name="t"/> up to the first that ignores its parents.</summary>
    public static GroupState Evaluate(Transform t)
    {
        var state = new GroupState(1f, true, true, null, null, null);
        for (var x = t; x is not null; x = x.parent)
        {
            foreach (var c in x.gameObject.Components)
            {
                if (c is not CanvasGroup g || !g.enabled || !g.IsAlive) continue;
                state = state with
                {
                    alpha = state.alpha * g.alpha,
                    interactable = state.interactable && g.interactable,
                    blocksRaycasts = state.blocksRaycasts && g.blocksRaycasts,
                    transparentGroup = state.transparentGroup ?? (g.alpha <= 0f ? g : null),
                    lockedGroup = state.lockedGroup ?? (!g.interactable ? g : null),
                    passThroughGroup = state.passThroughGroup ?? (!g.blocksRaycasts ? g : null),
                };
                if (g.ignoreParentGroups) return state;
            }
        }
        return state;
    }
}

/// <summary>What the canvas groups above an element allow, and which group is the first to forbid each thing.</summary>
public readonly record struct GroupState(
    float alpha, bool interactable, bool blocksRaycasts,
    CanvasGroup? transparentGroup, CanvasGroup? lockedGroup, CanvasGroup? passThroughGroup);
