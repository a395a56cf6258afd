namespace Skirmish.Platform.Tweening;

/// <summary>The running engine's tweens: install once at start, then kill, pause and play by id or target.</summary>
public static class Tweens
{
    /// <summary>Hooks tweens into the engine's tween step; installing twice keeps the first.</summary>
    public static TweenManager Install(Engine engine) => TweenManager.Install(engine);

    static TweenManager Manager => TweenManager.ForCurrentEngine();

    /// <summary>Kills the tweens with this id; returns how many.</summary>
    public static int Kill(object id, bool complete = false) => Manager.KillById(id, complete);

    /// <summary>Kills the tweens that animate this target, also those inside sequences; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Manager.KillByTarget(target, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Pauses the tweens with this id or target.</summary>
    public static int Pause(object idOrTarget) => Manager.SetPaused(idOrTarget, true);

    public static int Play(object idOrTarget) => Manager.SetPaused(idOrTarget, false);

    public static bool IsTweening(object idOrTarget) => Manager.IsTweening(idOrTarget);

    public static int ActiveCount => Manager.ActiveCount;
}
