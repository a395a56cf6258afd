using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The HUD's crosshair (on the crosshair image). Every frame, before its own update, it checks what
/// lies under it: a sphere of <see cref="assistRadius"/> swept from the player's eyes along the view
/// against the <see cref="enemyLayers"/>; the collider found is looked up in a cache of its target
/// and, when a line from the eyes to that target is clear of everything but the enemy layers and
/// triggers, it becomes the <see cref="trackedTarget"/> (a blocked line clears it; a sweep that hits
/// nothing keeps the last one). <see cref="TargetChecked"/> then lets the game apply its rules. The
/// crosshair shows <see cref="enemyColor"/> while it tracks a target, and spreads by the weapon's
/// multiplier when the player starts shooting (0.03 s out, back 0.05 s later) or running (0.15 s).
/// </summary>
public sealed class Crosshair : Component
{
    public const float ShotSpreadSeconds = 0.03f;
    public const float ShotHoldSeconds = 0.05f;
    public const float RunSpreadSeconds = 0.15f;
    const int MaxCachedColliders = 512;

    readonly Dictionary<Collider, Transform?> targets = [];
    PlayerEventHub? subscribed;
    Vector3 scaleFrom, scaleTo;
    float scaleTime, scaleDuration;
    double shrinkAt = double.PositiveInfinity;

    public PlayerEventHub? player { get; set; }
    public float assistRadius { get; set; } = 0.35f;
    public int enemyLayers { get; set; } = Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPolice) | Layers.Mask(Layers.EnemyTerrorist) | Layers.Mask(Layers.Zombie);
    /// <summary>While set (the player is using something) nothing is checked.</summary>
    public bool interactionMode { get; set; }
    public Color color { get; set; } = Color.white;
    public Color enemyColor { get; set; } = Color.red;
    public Color teamColor { get; set; } = new(0.3f, 0.75f, 1f, 1f);
    public Vector3 restScale { get; set; } = Vector3.One;
    /// <summary>How far the crosshair spreads, read when shooting or running starts; the weapon's own by default.</summary>
    public Func<float>? scaleMultiplier { get; set; }
    /// <summary>The factor on the turn speed while a live enemy is tracked; 1 leaves aiming alone.</summary>
    public float aimAssistLookScale { get; set; } = 1f;
    /// <summary>Maps a collider's transform to the target it belongs to; the default finds its <see cref="CrosshairTarget"/>.</summary>
    public Func<Transform, Transform?> resolveTarget { get; set; } = DefaultResolve;

    public Transform? trackedTarget { get; set; }

    /// <summary>Assisted aiming: while a live enemy is tracked, the view is drawn onto it.</summary>
    public bool aimAssist { get; set; }
    /// <summary>How fast assisted aiming turns the view, in degrees a second.</summary>
    public float aimAssistTurnSpeed { get; set; } = 20f;
    public int cachedColliderCount => targets.Count;

    /// <summary>Off when the game reads the tracked target itself (its <see cref="TargetChecked"/> sets the colour and the aim).</summary>
    public bool useKitRules { get; set; } = true;
    /// <summary>The game's slowed look sensitivity is in force (so it is applied and released once per change, not every frame).</summary>
    public bool hasSetHalfValue { get; set; }

    /// <summary>After each frame's check, for the game's own rules (auto-fire, slowed aim, colours).</summary>
    public event Action<Crosshair>? TargetChecked;

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable()
    {
        Unsubscribe();
        if (player?.GetComponent<FirstPersonLook>() is { } look) look.assistScale = 1f;
    }

    protected internal override void Update()
    {
        if (!ReferenceEquals(subscribed, player)) Subscribe();
        if (CheckTarget())
        {
            if (useKitRules) ApplyKitRules();
            TargetChecked?.Invoke(this);
        }
        if (GetComponent<Graphic>() is { } g) g.color = trackedTarget is not null && trackedTarget.IsAlive ? enemyColor : color;
        AnimateScale();
    }

    /// <summary>
    /// The check of what lies under the crosshair; false when nothing was checked (interaction
    /// mode, no player or a dead one), so the rules that read the result leave everything alone.
    /// </summary>
    public bool CheckTarget()
    {
        if (interactionMode || player is null || !player.IsAlive || player.Dead.active || FirstPersonKit.Of(gameObject.engine).isPlayerDead) return false;
        if (player.Weapons?.Camera is not { } eyes) return false;
        var from = eyes.transform.position;
        var forward = eyes.transform.forward;
        if (!Physics.SphereCast(from, assistRadius, forward, out var hit, float.PositiveInfinity, enemyLayers, QueryTriggerInteraction.Ignore)
            || hit.collider is not { } c) return true;
        if (!targets.TryGetValue(c, out var target))
        {
            // Destroyed colliders would pile up over a long level; pooled ones stay and keep their entry.
            if (targets.Count >= MaxCachedColliders) foreach (var dead in targets.Keys.Where(k => !k.IsAlive).ToArray()) targets.Remove(dead);
            target = resolveTarget(c.transform);
            targets[c] = target;
        }
        if (target is null || !target.IsAlive)
        {
            trackedTarget = null;
            return true;
        }
        var seeThrough = ~(enemyLayers | Layers.Mask(Layers.Trigger) | Layers.Mask(Layers.LocalPlayer) | Layers.Mask(Layers.WeaponView) | Layers.Mask(Layers.Debris));
        trackedTarget = Physics.Linecast(from, target.position, seeThrough, QueryTriggerInteraction.Ignore) ? null : target;
        return true;
    }

    static Transform? DefaultResolve(Transform t) => t.GetComponentInParent<CrosshairTarget>() is { } ct ? ct.target ?? ct.transform : null;

    // The kit's own reading of a tracked target: a friend shows the team colour, a live enemy red and slows the aim.
    void ApplyKitRules()
    {
        var tracked = trackedTarget is not null && trackedTarget.IsAlive ? trackedTarget.GetComponentInParent<CrosshairTarget>() : null;
        if (tracked is not null) enemyColor = tracked.isFriendly ? teamColor : Color.red;
        var live = tracked is { IsLive: true, isFriendly: false };
        if (player?.GetComponent<FirstPersonLook>() is { } look) look.assistScale = live ? aimAssistLookScale : 1f;
        if (live) AssistAim();
    }

    /// <summary>With <see cref="aimAssist"/> on, turns the player's view a frame's worth toward the tracked target; the rules call it for a live enemy.</summary>
    public void AssistAim()
    {
        if (!aimAssist || trackedTarget is not { IsAlive: true } target || player?.GetComponent<FirstPersonLook>() is not { } look) return;
        look.TurnToward(target.position, aimAssistTurnSpeed * gameObject.engine.Clock.DeltaTime);
    }

    void Subscribe()
    {
        Unsubscribe();
        if (player is null) return;
        subscribed = player;
        player.Attack.Started += OnAttack;
        player.Run.Started += OnRunStart;
        player.Run.Stopped += OnRunStop;
        transform.localScale = restScale;
    }

    void Unsubscribe()
    {
        if (subscribed is null) return;
        subscribed.Attack.Started -= OnAttack;
        subscribed.Run.Started -= OnRunStart;
        subscribed.Run.Stopped -= OnRunStop;
        subscribed = null;
    }

    float Multiplier() => scaleMultiplier?.Invoke() ?? player?.CurrentWeapon?.tuning.crosshairMultiplier ?? 1f;

    void OnAttack(Activity _)
    {
        ScaleTo(restScale * Multiplier(), ShotSpreadSeconds);
        shrinkAt = gameObject.engine.Clock.Time + ShotSpreadSeconds + ShotHoldSeconds;
    }

    void OnRunStart(Activity _)
    {
        ScaleTo(restScale * Multiplier(), RunSpreadSeconds);
        shrinkAt = double.PositiveInfinity;
    }

    void OnRunStop(Activity _) => ScaleTo(restScale, RunSpreadSeconds);

    void ScaleTo(Vector3 target, float seconds)
    {
        scaleFrom = transform.localScale;
        scaleTo = target;
        scaleTime = 0f;
        scaleDuration = MathF.Max(seconds, 1e-4f);
    }

    void AnimateScale()
    {
        if (gameObject.engine.Clock.Time >= shrinkAt - 1e-9)
        {
            shrinkAt = double.PositiveInfinity;
            if (!(player?.Run.active ?? false)) ScaleTo(restScale, ShotSpreadSeconds);
        }
        if (scaleDuration <= 0f) return;
        scaleTime += Time.deltaTime;
        var t = MathX.Clamp01(scaleTime / scaleDuration);
        transform.localScale = Vector3.Lerp(scaleFrom, scaleTo, t);
        if (t >= 1f) scaleDuration = 0f;
    }
}
