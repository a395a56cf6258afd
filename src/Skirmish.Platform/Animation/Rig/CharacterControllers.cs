using M = Skirmish.Platform.Animation.ProceduralMotions;

namespace Skirmish.Platform.Animation;

/// <summary>
/// The standard animator controllers of built characters: the bot soldier, the zombie and the
/// Home scene's backdrop character. Each is built once, frozen and shared.
/// </summary>
public static class CharacterControllers
{
    /// <summary>The event the zombie's attack clip sends at the moment the blow lands.</summary>
    public const string ZombieAttackHitEvent = "OnAttackHit";

    static readonly Lazy<AnimatorController> soldier = new(BuildSoldier);
    static readonly Lazy<AnimatorController> zombie = new(BuildZombie);
    static readonly Lazy<AnimatorController> home = new(BuildHomeCharacter);

    /// <summary>
    /// Parameters: "Forwards" (float, 0 walk to 1 run), "Moving" (bool), "WeaponID" (int, 0 Deagle,
    /// 1 AK47), "Crouching" (bool), "Reload" (bool, held while reloading), "Fire" (trigger),
    /// "FireStyleID" (float, 0 hip to 1 shoulder), "SpeedMultiplier" (float, -1 walks backwards;
    /// default 1), "Dead" (bool), "Hit" (trigger), "Melee" (trigger).
    /// Layers: "Base" (Idle, Walk, Run, Death) and "UpperBody" (Hold, Fire, Reload, Hit, Melee, Off).
    /// </summary>
    public static AnimatorController Soldier => soldier.Value;

    /// <summary>
    /// Parameters: "Forwards" (float, 0 walk to 1 run), "Moving" (bool), "Attacking" (bool, swings
    /// while set), "Attack" (trigger, one swing), "In Puppet State" (bool, default true; false while
    /// off balance), "Dead" (bool), "AttackStyleFloat", "IdleStyleFloat", "WalkStyleFloat",
    /// "RunStyleFloat" (floats). One layer "Base": Idle, Walk, Run, Attack (sends
    /// <see cref="ZombieAttackHitEvent"/> once per swing), Fallen, Death.
    /// </summary>
    public static AnimatorController Zombie => zombie.Value;

    /// <summary>Parameters: "IsRun" and "IsDance" (bools). One layer "Base": Idle, Run, Dance.</summary>
    public static AnimatorController HomeCharacter => home.Value;

    static AnimatorController BuildSoldier()
    {
        var c = new AnimatorController("Soldier")
            .AddFloat("Forwards").AddBool("Moving").AddInt("WeaponID").AddBool("Crouching")
            .AddBool("Reload").AddTrigger("Fire").AddFloat("FireStyleID").AddFloat("SpeedMultiplier", 1f)
            .AddBool("Dead").AddTrigger("Hit").AddTrigger("Melee");

        var b = c.AddLayer("Base");
        b.AddState("Idle", new AnimationClipDef("SoldierIdle", 3f, loop: true), motion: M.Idle);
        b.AddState("Walk", new AnimationClipDef("SoldierWalk", 1.1f, loop: true), speedParameter: "SpeedMultiplier", motion: M.Walk);
        b.AddState("Run", new AnimationClipDef("SoldierRun", 0.7f, loop: true), speedParameter: "SpeedMultiplier", motion: M.Run);
        b.AddState("Death", new AnimationClipDef("SoldierDeath", 1.2f), motion: M.Death);
        b.AddAnyStateTransition("Death", 0.1f).WhenTrue("Dead");
        b.AddTransition("Death", "Idle", 0.2f).WhenFalse("Dead");
        b.AddTransition("Idle", "Run").WhenTrue("Moving").When("Forwards", AnimatorConditionMode.Greater, 0.5f);
        b.AddTransition("Idle", "Walk").WhenTrue("Moving");
        b.AddTransition("Walk", "Idle").WhenFalse("Moving");
        b.AddTransition("Walk", "Run", 0.2f).When("Forwards", AnimatorConditionMode.Greater, 0.6f);
        b.AddTransition("Run", "Idle").WhenFalse("Moving");
        b.AddTransition("Run", "Walk", 0.2f).When("Forwards", AnimatorConditionMode.Less, 0.4f);

        var u = c.AddLayer("UpperBody", 1f, RigParts.UpperBodyMask);
        u.AddState("Hold", new AnimationClipDef("SoldierHold", 3f, loop: true), motion: M.Hold);
        u.AddState("Fire", new AnimationClipDef("SoldierFire", 0.25f), motion: M.Fire);
        u.AddState("Reload", new AnimationClipDef("SoldierReload", 1.5f, loop: true), motion: M.Reload);
        u.AddState("Hit", new AnimationClipDef("SoldierHit", 0.4f), motion: M.Hit);
        u.AddState("Melee", new AnimationClipDef("SoldierMelee", 0.8f), motion: M.Melee);
        u.AddState("Off", new AnimationClipDef("SoldierUpperOff", 1f, loop: true), motion: M.Pass);
        u.AddAnyStateTransition("Off", 0.1f).WhenTrue("Dead");
        u.AddTransition("Off", "Hold", 0.2f).WhenFalse("Dead");
        u.AddAnyStateTransition("Reload", 0.15f).WhenTrue("Reload").WhenFalse("Dead");
        u.AddTransition("Reload", "Hold", 0.15f).WhenFalse("Reload");
        // Each shot restarts the kick, so a burst reads as separate shots.
        u.AddAnyStateTransition("Fire", 0.02f).WhenTrigger("Fire").WhenFalse("Dead").AllowSelf();
        u.AddTransition("Fire", "Hold", 0.1f).AfterExitTime(1f);
        u.AddAnyStateTransition("Hit", 0.05f).WhenTrigger("Hit").WhenFalse("Dead").AllowSelf();
        u.AddTransition("Hit", "Hold", 0.15f).AfterExitTime(1f);
        u.AddAnyStateTransition("Melee", 0.05f).WhenTrigger("Melee").WhenFalse("Dead");
        u.AddTransition("Melee", "Hold", 0.15f).AfterExitTime(1f);
        c.Compile();
        return c;
    }

    static AnimatorController BuildZombie()
    {
        var c = new AnimatorController("Zombie")
            .AddFloat("Forwards").AddBool("Moving").AddBool("Attacking").AddTrigger("Attack")
            .AddBool("In Puppet State", true).AddBool("Dead")
            .AddFloat("AttackStyleFloat").AddFloat("IdleStyleFloat").AddFloat("WalkStyleFloat").AddFloat("RunStyleFloat");

        var b = c.AddLayer("Base");
        b.AddState("Idle", new AnimationClipDef("ZombieIdle", 2.5f, loop: true), motion: M.ZombieIdle);
        b.AddState("Walk", new AnimationClipDef("ZombieWalk", 1.4f, loop: true), motion: M.ZombieWalk);
        b.AddState("Run", new AnimationClipDef("ZombieRun", 0.8f, loop: true), motion: M.ZombieRun);
        var swing = new AnimationClipDef("ZombieAttack", 1.3f, loop: true).AddEventAtFraction(0.5f, ZombieAttackHitEvent);
        b.AddState("Attack", swing, motion: M.ZombieAttack);
        b.AddState("Fallen", new AnimationClipDef("ZombieFallen", 1f), motion: M.Fallen);
        b.AddState("Death", new AnimationClipDef("ZombieDeath", 1.2f), motion: M.Death);

        b.AddAnyStateTransition("Death", 0.1f).WhenTrue("Dead");
        b.AddTransition("Death", "Idle", 0.3f).WhenFalse("Dead");
        b.AddAnyStateTransition("Fallen", 0.2f).WhenFalse("In Puppet State").WhenFalse("Dead");
        b.AddTransition("Fallen", "Idle", 0.4f).WhenTrue("In Puppet State");
        foreach (var from in new[] { "Idle", "Walk", "Run" })
        {
            b.AddTransition(from, "Attack", 0.1f).WhenTrue("Attacking");
            b.AddTransition(from, "Attack", 0.1f).WhenTrigger("Attack");
        }
        b.AddTransition("Attack", "Idle", 0.2f).AfterExitTime(1f).WhenFalse("Attacking");
        b.AddTransition("Idle", "Run").WhenTrue("Moving").When("Forwards", AnimatorConditionMode.Greater, 0.5f);
        b.AddTransition("Idle", "Walk").WhenTrue("Moving");
        b.AddTransition("Walk", "Idle", 0.25f).WhenFalse("Moving");
        b.AddTransition("Walk", "Run", 0.25f).When("Forwards", AnimatorConditionMode.Greater, 0.6f);
        b.AddTransition("Run", "Idle", 0.25f).WhenFalse("Moving");
        b.AddTransition("Run", "Walk", 0.25f).When("Forwards", AnimatorConditionMode.Less, 0.4f);
        c.Compile();
        return c;
    }

    static AnimatorController BuildHomeCharacter()
    {
        var c = new AnimatorController("HomeCharacter").AddBool("IsRun").AddBool("IsDance");
        var b = c.AddLayer("Base");
        b.AddState("Idle", new AnimationClipDef("HomeIdle", 3f, loop: true), motion: M.Idle);
        b.AddState("Run", new AnimationClipDef("HomeRun", 0.7f, loop: true), motion: M.Run);
        b.AddState("Dance", new AnimationClipDef("HomeDance", 2f, loop: true), motion: M.Dance);
        b.AddAnyStateTransition("Dance", 0.3f).WhenTrue("IsDance");
        b.AddTransition("Dance", "Idle", 0.3f).WhenFalse("IsDance");
        b.AddTransition("Idle", "Run", 0.2f).WhenTrue("IsRun");
        b.AddTransition("Run", "Idle", 0.2f).WhenFalse("IsRun");
        c.Compile();
        return c;
    }
}
