using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

/// <summary>
/// The name tag over a Death-mode bot: a HUD element that follows its bot's head on screen and is
/// drawn in the team colour when the bot fights with the player, else in the enemy colour.
/// </summary>
public sealed class NickNameNode : Component
{
    /// <summary>How far above the followed transform the tag sits, in metres.</summary>
    public const float HeadRoom = 2f;

    public Camera? _camera;
    public Text? nameText;
    /// <summary>The visible part; the bot shows and hides it, and a hidden tag does not move.</summary>
    public GameObject? nickNameObj;
    public Transform? myTargetPos;
    public Transform? _transform;
    public Color teamColor = new(0.36f, 0.78f, 1f);
    public Color enemyColor = new(1f, 0.35f, 0.29f);

    // Keeps the tag of a bot behind the camera off the screen without touching the visible part,
    // which belongs to the bot.
    CanvasGroup? facing;
    static bool reportedNoNames;

    static NickNameNode() => StaticState.OnReset(() => reportedNoNames = false);

    /// <summary>False while the followed bot is behind the camera.</summary>
    public bool IsInFront => facing is null || facing.alpha > 0f;

    protected override void Awake()
    {
        _transform = transform;
        facing = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        facing.blocksRaycasts = false;
    }

    protected override void OnEnable() => _camera = Camera.main;

    protected override void LateUpdate()
    {
        if (nickNameObj is null || !nickNameObj.activeSelf || !myTargetPos) return;
        if (!_camera || !_camera!.isActiveAndEnabled) _camera = Camera.main;
        if (!_camera) return;
        var p = RectTransformUtility.WorldToScreenPointWithDepth(_camera!, myTargetPos!.position + new Vector3(0f, HeadRoom, 0f));
        var inFront = p.Z > _camera!.nearClipPlane;
        facing!.alpha = inFront ? 1f : 0f;
        if (inFront) _transform!.position = new Vector3(p.X, p.Y, 0f);
    }

    public void SetAPoliceName()
    {
        if (nameText is null) return;
        nameText.text = Names()?.GetAPoliceName() ?? "";
        nameText.color = GameData.playerRole == GameData.TeamSide.Police ? teamColor : enemyColor;
    }

    public void SetATerroristName()
    {
        if (nameText is null) return;
        nameText.text = Names()?.GetATerroristName() ?? "";
        nameText.color = GameData.playerRole == GameData.TeamSide.Terrorist ? teamColor : enemyColor;
    }

    static MyNickName? Names()
    {
        var names = ZUNTO.Instance?.myNickName;
        if (names is null && !reportedNoNames)
        {
            reportedNoNames = true;
            Log.Warn("NickNameNode: the game root has no MyNickName; name tags stay empty");
        }
        return names;
    }
}
