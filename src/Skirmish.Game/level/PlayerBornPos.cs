using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

/// <summary>Moves its object to a player marker drawn at random (of either side) when it starts.</summary>
public sealed class PlayerBornPos : Component
{
    /// <summary>The tag of the object whose descendants are the player markers.</summary>
    public const string RootTag = Tags.PlayerBornPos;

    /// <summary>The marker root and its active descendants, the root first (it is never drawn).</summary>
    public Transform[] bornPos = [];
    public int randomX;

    /// <summary>The "PlayerBornPos" object's transform and all its active descendants, the object itself at index 0.</summary>
    public static Transform[] CollectMarkers()
    {
        var root = GameObject.FindWithTag(RootTag);
        return root ? root!.GetComponentsInChildren<Transform>() : [];
    }

    protected override void Awake() => bornPos = CollectMarkers();

    protected override void Start()
    {
        // Index 0 is the root; with nothing after it there is no marker to go to.
        if (bornPos.Length < 2)
        {
            Log.Warn($"{name}: no player marker under a '{RootTag}' object; staying where it is");
            return;
        }
        randomX = Rng.Range(1, bornPos.Length);
        var node = bornPos[randomX];
        if (!node) return;
        transform.SetPositionAndRotation(node.position, node.rotation);
    }
}
