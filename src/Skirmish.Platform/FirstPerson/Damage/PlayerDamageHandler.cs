using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The player's health. Two entry points: <see cref="Damage(float)"/> with a plain amount (the
/// "Damage" message) and <see cref="TakeDamage"/> with a damage record. Both do nothing while the
/// component is disabled or its object inactive, while <see cref="damageBlocked"/> answers true
/// (the game's spawn shield), or once the player is dead. The kit's steps: health falls, the
/// screen flashes, and a record with a source jolts the view away from it; at 0 the death step
/// starts the Dead activity (which turns the player's input off), disables the inventory and
/// raises <see cref="Died"/> once. <see cref="Damaged"/> follows every hit for the game's additions
/// (the low-health offer, pain sounds, vibration).
/// </summary>
public sealed class PlayerDamageHandler : Component
{
    float maxHealth = 100f;
    float health = 100f;
    bool deathRaised;
    PlayerEventHub? hub;

    public float MaxHealth
    {
        get => maxHealth;
        set => maxHealth = MathF.Max(value, 0f);
    }

    /// <summary>Health now; setting it (a medical kit, a revive) does not kill or revive by itself.</summary>
    public float CurrentHealth
    {
        get => health;
        set => health = Math.Clamp(value, 0f, MathF.Max(maxHealth, 0f));
    }

    public bool isDead => Hub?.Dead.active ?? health <= 0f;

    /// <summary>The red of the damage flash, 1 just after a hit and fading to 0.</summary>
    public float flash { get; private set; }
    public float flashFadeSeconds { get; set; } = 0.6f;

    /// <summary>The cries of a hit player, one picked at random per hit (the game plays them).</summary>
    public AudioClip[] painSounds { get; set; } = [];
    /// <summary>The cries of a falling player, one picked at random per death (the game plays them).</summary>
    public AudioClip[] dieSounds { get; set; } = [];

    /// <summary>While it answers true no damage is taken (the game's spawn shield).</summary>
    public Func<bool>? damageBlocked { get; set; }

    /// <summary>Changes a damage record's amount before it is applied (the game randomises it).</summary>
    public Func<DamageInfo, DamageInfo>? adjustRecord { get; set; }

    /// <summary>After each hit's kit steps (and the death, when it killed): the amount taken and the record, if one was given.</summary>
    public event Action<float, DamageInfo?>? Damaged;

    /// <summary>The player died; raised once per death, after the kit's death step.</summary>
    public event Action? Died;

    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponent<PlayerEventHub>();

    /// <summary>A plain amount of damage (the "Damage" message).</summary>
    public void Damage(float amount)
    {
        if (!CanTake()) return;
        Apply(amount, null);
    }

    /// <summary>A damage record: the amount (after <see cref="adjustRecord"/>) and its source.</summary>
    public void TakeDamage(DamageInfo info)
    {
        if (!CanTake()) return;
        if (adjustRecord is not null) info = adjustRecord(info);
        Apply(info.amount, info);
    }

    /// <summary>The death step; nothing if the player is already dead.</summary>
    public void Die()
    {
        if (deathRaised) return;
        deathRaised = true;
        health = 0f;
        Hub?.Dead.Start();
        if (GetComponent<PlayerInventory>() is { } inventory) inventory.enabled = false;
        Died?.Invoke();
    }

    /// <summary>Back to full health and alive: the Dead activity stops and the inventory is enabled again (input stays the game's to allow).</summary>
    public void Revive()
    {
        health = maxHealth;
        deathRaised = false;
        flash = 0f;
        Hub?.Dead.Stop();
        if (GetComponent<PlayerInventory>() is { } inventory) inventory.enabled = true;
    }

    protected internal override void Awake()
    {
        if (Hub is { } h) h.Dead.Stopped += _ => deathRaised = false;
    }

    protected internal override void Update()
    {
        if (flash > 0f) flash = MathF.Max(0f, flash - gameObject.engine.Clock.DeltaTime / MathF.Max(flashFadeSeconds, 0.01f));
    }

    bool CanTake() => isActiveAndEnabled && !deathRaised && !isDead && !(damageBlocked?.Invoke() ?? false);

    void Apply(float amount, DamageInfo? info)
    {
        if (!(amount > 0f)) return;
        health = MathF.Max(0f, health - amount);
        flash = MathF.Min(1f, flash + 0.35f + amount / 50f);
        HeadImpact(amount, info);
        if (health <= 0f) Die();
        Damaged?.Invoke(amount, info);
    }

    // The view jolts away from where the hit came from, harder for a heavier hit.
    void HeadImpact(float amount, DamageInfo? info)
    {
        if (GetComponentInChildren<FirstPersonCamera>() is not { } eyes) return;
        var strength = Math.Clamp(amount / 25f, 0.2f, 2f);
        var side = 0f;
        if (info?.source is { } src && src.IsAlive)
        {
            var toSource = MathX.Flat(src.position - transform.position);
            if (toSource.LengthSquared() > 1e-6f) side = Vector3.Dot(Vector3.Normalize(toSource), transform.right);
        }
        eyes.AddRotationForce(new Vector3(-1.5f * strength, 0f, (side == 0f ? 1f : -MathF.Sign(side)) * 2f * strength));
        eyes.AddForce(new Vector3(0f, -0.01f * strength, -0.02f * strength));
    }
}
