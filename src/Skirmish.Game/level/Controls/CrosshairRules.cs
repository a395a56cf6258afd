using Skirmish.Game.Combat;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

/// <summary>
/// The game's reading of what lies under the crosshair, after the kit's check each frame: a live
/// enemy (or zombie) slows the aim to a third, with auto-lock on draws the aim onto it, and with auto-fire on fires; a teammate turns the
/// crosshair to the team colour; nothing tracked lets go of both. In Death mode auto-fire never
/// starts. The slowed and the normal sensitivity are each applied once per change.
/// </summary>
public sealed class CrosshairRules : Component
{
    public static readonly Color EnemyRed = new(1f, 0f, 0f, 1f);

    Crosshair? crosshair;

    protected override void Awake()
    {
        crosshair = GetComponent<Crosshair>();
        if (crosshair is null) return;
        crosshair.useKitRules = false;
        crosshair.resolveTarget = CrosshairTransfer.TargetOf;
        crosshair.scaleMultiplier = static () => crosshairScaleMultiplier;
    }

    protected override void OnEnable()
    {
        if (crosshair is not null) crosshair.TargetChecked += Apply;
    }

    protected override void OnDisable()
    {
        if (crosshair is not null) crosshair.TargetChecked -= Apply;
    }

    /// <summary>The rules for this frame's tracked target.</summary>
    public static void Apply(Crosshair c)
    {
        var tracked = c.trackedTarget is { IsAlive: true } t ? t : null;
        if (tracked is null)
        {
            Release(c);
            return;
        }
        var transfer = tracked.GetComponentInParent<CrosshairTransfer>(includeInactive: true);
        if (gameMode == GameMode.Zombie)
        {
            if (transfer?.newZombie is { currentHealth: >= 1 })
            {
                Slow(c);
                if (AutoFire != 0) AutoFireNow = true;
            }
            else Release(c);
            return;
        }
        if (transfer?.newEnemy is not { } enemy || !enemy.IsAlive) return;
        if (enemy.currentHealth < 1)
        {
            Release(c);
            return;
        }
        if (enemy.myRoleIdentify is { isPlayerPart: true })
        {
            c.enemyColor = c.teamColor;
            Release(c);
            return;
        }
        c.enemyColor = EnemyRed;
        Slow(c);
        if (AutoFire != 0 && gameMode != GameMode.Death) AutoFireNow = true;
    }

    // A live enemy under the crosshair: the aim slows and, with auto-lock on, is drawn onto it.
    static void Slow(Crosshair c)
    {
        c.AssistAim();
        if (c.hasSetHalfValue) return;
        GameCtrl.instance?.SetLookInputHalfValue();
        c.hasSetHalfValue = true;
    }

    static void Release(Crosshair c)
    {
        if (c.hasSetHalfValue)
        {
            GameCtrl.instance?.SetLookInputDefaultValue();
            c.hasSetHalfValue = false;
        }
        AutoFireNow = false;
    }
}
