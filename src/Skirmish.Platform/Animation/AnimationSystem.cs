using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>
/// Advances every enabled animator and legacy clip player of one engine (firing their clip
/// events), then samples the procedural poses, then solves aim (<see cref="AnimationStage"/>),
/// all in <see cref="FramePhase.Animation"/>. Installed once per engine; the animation components
/// install it themselves when they are first enabled.
/// </summary>
public sealed class AnimationSystem
{
    public const string SystemName = "Animation";

    readonly Engine engine;
    readonly List<IAnimationStep>[] stages = [[], [], []];
    readonly HashSet<string> warned = [];

    AnimationSystem(Engine engine) => this.engine = engine;

    public static AnimationSystem Install(Engine engine)
    {
        var existing = engine.TryGetService<AnimationSystem>();
        if (existing is not null) return existing;
        var system = new AnimationSystem(engine);
        engine.SetService(system);
        engine.AddSystem(FramePhase.Animation, SystemName, system.Step);
        return system;
    }

    internal static AnimationSystem For(Component c) => Install(c.gameObject.engine);

    /// <summary>How many components are enabled at a stage.</summary>
    public int Count(AnimationStage stage) => stages[(int)stage].Count;

    internal void Add(IAnimationStep step)
    {
        var list = stages[(int)step.Stage];
        if (!list.Contains(step)) list.Add(step);
    }

    internal void Remove(IAnimationStep step) => stages[(int)step.Stage].Remove(step);

    /// <summary>Logs a designer-data warning the first time its key comes up in this game.</summary>
    internal void WarnOnce(string key, string message)
    {
        if (warned.Add(key)) Log.Warn(message);
    }

    internal float DeltaFor(AnimatorUpdateMode mode, float scaledDelta) =>
        mode == AnimatorUpdateMode.UnscaledTime ? engine.Clock.UnscaledDeltaTime : scaledDelta;

    void Step(float scaledDelta)
    {
        foreach (var stage in stages)
            foreach (var step in stage.ToArray())
            {
                var c = (Component)step;
                if (!c.isActiveAndEnabled) continue;
                try { step.StepAnimation(this, scaledDelta); }
                catch (Exception ex) { engine.ReportCallbackError(ex, $"{c.GetType().Name} on '{c.name}'"); }
            }
    }
}

/// <summary>The order of the animation work within a frame.</summary>
public enum AnimationStage
{
    /// <summary>Animators and legacy players advance and fire their clip events.</summary>
    Clips,
    /// <summary>Procedural poses are written to the rigs.</summary>
    Poses,
    /// <summary>Aim solvers turn the posed bones.</summary>
    Aim,
}

/// <summary>A component the animation system steps at its stage.</summary>
internal interface IAnimationStep
{
    AnimationStage Stage { get; }
    void StepAnimation(AnimationSystem system, float scaledDelta);
}

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: a time scale of 0 freezes the animation and its events.</summary>
    Normal,
    /// <summary>Real frame time: keeps playing while the game is paused (menus).</summary>
    UnscaledTime,
}
