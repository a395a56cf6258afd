using Skirmish.Platform.Animation;
using M = Skirmish.Platform.Animation.ProceduralMotions;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>The animators of the skull and the scene-bound gunner; each built once and shared.</summary>
public static class OtherAIControllers
{
    /// <summary>Seconds of one bite of the skull's attack clip; its blow lands halfway.</summary>
    public const float BiteSeconds = 1.2f;
    public const float BiteHitFraction = 0.5f;
    /// <summary>Seconds of one pass of the gunner's standing clip (two shots) and crouching clip (one shot).</summary>
    public const float GunnerStandSeconds = 1.6f;
    public const float GunnerCrouchSeconds = 1.6f;

    static readonly Lazy<AnimatorController> skull = new(BuildSkull);
    static readonly Lazy<AnimatorController> gunner = new(BuildGunner);

    /// <summary>
    /// Bools "isAttack", "isWaitAttack", "isRun", "isIdle", "isWalk"; triggers "isGetHit", "isDead",
    /// "isDance". States Idle, Walk, Run, Attack (sends "OnAttackHit" once a bite), Hit, Dead, Dance.
    /// </summary>
    public static AnimatorController Skull => skull.Value;

    /// <summary>No parameters: it stands and fires twice a pass ("StandFire"), then crouches and fires once a pass ("CrouchFire"), two passes each.</summary>
    public static AnimatorController Gunner => gunner.Value;

    static AnimatorController BuildSkull()
    {
        var c = new AnimatorController("Skull")
            .AddBool("isAttack").AddBool("isWaitAttack").AddBool("isRun").AddBool("isIdle", true).AddBool("isWalk")
            .AddTrigger("isGetHit").AddTrigger("isDead").AddTrigger("isDance");
        var b = c.AddLayer("Base");
        b.AddState("Idle", new AnimationClipDef("SkullIdle", 2f, loop: true), motion: M.Pass);
        b.AddState("Walk", new AnimationClipDef("SkullWalk", 1.2f, loop: true), motion: M.Pass);
        b.AddState("Run", new AnimationClipDef("SkullRun", 0.7f, loop: true), motion: M.Pass);
        b.AddState("Attack", new AnimationClipDef("SkullBite", BiteSeconds, loop: true).AddEventAtFraction(BiteHitFraction, nameof(SkullAI.OnAttackHit)), motion: M.Pass);
        b.AddState("Hit", new AnimationClipDef("SkullHit", 0.3f), motion: M.Pass);
        b.AddState("Dead", new AnimationClipDef("SkullDead", 1f), motion: M.Pass);
        b.AddState("Dance", new AnimationClipDef("SkullDance", 1f, loop: true), motion: M.Pass);
        b.AddAnyStateTransition("Dead", 0.1f).WhenTrigger("isDead");
        b.AddAnyStateTransition("Dance", 0.2f).WhenTrigger("isDance");
        foreach (var from in new[] { "Idle", "Walk", "Run" })
        {
            b.AddTransition(from, "Attack", 0.1f).WhenTrue("isAttack");
            b.AddTransition(from, "Hit", 0.05f).WhenTrigger("isGetHit");
        }
        b.AddTransition("Attack", "Idle", 0.1f).WhenFalse("isAttack");
        b.AddTransition("Hit", "Idle", 0.1f).AfterExitTime(1f);
        b.AddTransition("Idle", "Run", 0.1f).WhenTrue("isRun");
        b.AddTransition("Idle", "Walk", 0.1f).WhenTrue("isWalk");
        b.AddTransition("Walk", "Run", 0.1f).WhenTrue("isRun");
        b.AddTransition("Walk", "Idle", 0.1f).WhenFalse("isWalk");
        b.AddTransition("Run", "Idle", 0.1f).WhenFalse("isRun");
        return c;
    }

    static AnimatorController BuildGunner()
    {
        var c = new AnimatorController("Gunner");
        var b = c.AddLayer("Base");
        var stand = new AnimationClipDef("GunnerStand", GunnerStandSeconds, loop: true)
            .AddEventAtFraction(0.25f, nameof(QN_FireForAni.StandFire)).AddEventAtFraction(0.6f, nameof(QN_FireForAni.StandFire));
        var crouch = new AnimationClipDef("GunnerCrouch", GunnerCrouchSeconds, loop: true)
            .AddEventAtFraction(0.5f, nameof(QN_FireForAni.CrouchFire));
        b.AddState("Stand", stand, motion: M.Idle);
        b.AddState("Crouch", crouch, motion: M.CrouchIdle);
        b.AddTransition("Stand", "Crouch", 0.2f).AfterExitTime(2f);
        b.AddTransition("Crouch", "Stand", 0.2f).AfterExitTime(2f);
        var u = c.AddLayer("UpperBody", 1f, RigParts.UpperBodyMask);
        u.AddState("Hold", new AnimationClipDef("GunnerHold", 3f, loop: true), motion: M.Hold);
        return c;
    }
}
