using Skirmish.Game.Data;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat;

/// <summary>
/// The identity of every combatant, the player included: its side, whether it is dead, whether it
/// fights on the player's side, where to aim at it and which weapon it holds.
/// </summary>
public sealed class RoleIdentify : Component
{
    public GameData.TeamSide myRole;
    public bool isDie;
    public bool isStand = true;
    public bool isPlayer;
    public bool isPlayerPart;
    public Transform? targetAimAtTransform;
    /// <summary>The name tag over this combatant; linked by the level controller when it spawns named bots.</summary>
    public Level.NickNameNode? myNickNameNode;
    public GameData.WeaponId myWeapon = GameData.WeaponId.Deagle;

    // Recomputed on every enable: a pooled soldier enabled again after the side choice gets it right.
    protected override void OnEnable() => isPlayerPart = isPlayer || myRole == GameData.playerRole;
}
