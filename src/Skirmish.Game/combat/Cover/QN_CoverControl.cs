using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Cover;

/// <summary>
/// The registry of the scene's <see cref="QN_CoverNode"/>s: every object tagged "Cover" that carries
/// one, renamed "CoverNode 0", "CoverNode 1", ... in the order found. The first copy is the instance.
/// </summary>
public sealed class QN_CoverControl : Component
{
    public const string NodeNamePrefix = "CoverNode ";

    public static QN_CoverControl? Instance;

    public QN_CoverNode[] myQN_CoverNodes = [];
    public int validNodeCount;
    public bool isPickingTarget;

    static QN_CoverControl() => Boot.StaticState.OnReset(() => Instance = null);

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        // Cover-tagged objects without a node (the soldiers' cover points) are not nodes.
        myQN_CoverNodes = [.. GameObject.FindGameObjectsWithTag(Tags.Cover)
            .Select(o => o.GetComponent<QN_CoverNode>()).OfType<QN_CoverNode>()];
        for (var i = 0; i < myQN_CoverNodes.Length; i++) myQN_CoverNodes[i].gameObject.name = NodeNamePrefix + i;
        validNodeCount = myQN_CoverNodes.Length;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsPickingTarget() => isPickingTarget;

    public void SetPickingTarget(bool b) => isPickingTarget = b;

    public int GetCoverNodesLength() => myQN_CoverNodes.Length;

    public void OnPickUpBornPos() { }
}
