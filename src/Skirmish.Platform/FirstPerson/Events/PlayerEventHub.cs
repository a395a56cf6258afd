using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The player's event hub: the activities the controls start and stop by name (Jump, Reload,
/// Attack, Dead, SetWeapon, Run and the game's QNCrouch and QNZoom), the attempts (fire, set a
/// weapon by index or name, next weapon) and the values the HUD reads (health, the weapon in hand
/// and its loaded and reserve counts). It sits on the player's root beside the kit's other parts.
/// </summary>
public sealed class PlayerEventHub : Component
{
    public const string JumpName = "Jump";
    public const string ReloadName = "Reload";
    public const string AttackName = "Attack";
    public const string DeadName = "Dead";
    public const string SetWeaponName = "SetWeapon";
    public const string RunName = "Run";
    public const string CrouchName = "QNCrouch";
    public const string ZoomName = "QNZoom";

    readonly Dictionary<string, Activity> activities = new(StringComparer.Ordinal);
    WeaponHandler? weaponHandler;
    PlayerInventory? inventory;
    PlayerDamageHandler? damageHandler;

    public PlayerEventHub()
    {
        Jump = Register(JumpName);
        Reload = Register(ReloadName);
        Attack = Register(AttackName);
        Dead = Register(DeadName);
        SetWeapon = Register(SetWeaponName);
        Run = Register(RunName);
        QNCrouch = Register(CrouchName);
        QNZoom = Register(ZoomName);
        foreach (var a in new[] { Jump, Reload, Attack, SetWeapon, Run, QNCrouch, QNZoom })
            a.AddStartCondition(() => !Dead.active);
        Dead.Started += _ => OnDeath();
    }

    public Activity Jump { get; }
    public Activity Reload { get; }
    /// <summary>While it runs, the weapon in hand fires at its own rate; a forced duration ends it by itself.</summary>
    public Activity Attack { get; }
    public Activity Dead { get; }
    /// <summary>Runs while a weapon is being put away and drawn; its argument is the weapon index.</summary>
    public Activity SetWeapon { get; }
    public Activity Run { get; }
    public Activity QNCrouch { get; }
    public Activity QNZoom { get; }

    /// <summary>Whether the player's controls reach the kit; the kit's death turns it off, the game turns it on again.</summary>
    public bool allowGameplayInput { get; set; } = true;

    public IEnumerable<Activity> Activities => activities.Values;

    /// <summary>The activity of that name, made on first use so the game can add its own.</summary>
    public Activity Activity(string activityName)
    {
        ArgumentException.ThrowIfNullOrEmpty(activityName);
        return activities.TryGetValue(activityName, out var a) ? a : Register(activityName);
    }

    public bool TryStartActivity(string activityName, object? argument = null) => Activity(activityName).TryStart(argument);
    public bool TryStopActivity(string activityName) => Activity(activityName).TryStop();

    // Values.

    public float Health
    {
        get => Damage?.CurrentHealth ?? 0f;
        set { if (Damage is { } d) d.CurrentHealth = value; }
    }

    public float MaxHealth => Damage?.MaxHealth ?? 0f;

    /// <summary>1-based index of the weapon in hand; 0 for none.</summary>
    public int CurrentWeaponIndex => Weapons?.currentIndex ?? 0;
    public string CurrentWeaponName => Weapons?.currentWeapon?.name ?? "";
    public Weapon? CurrentWeapon => Weapons?.currentWeapon;
    /// <summary>Cartridges loaded in the weapon in hand.</summary>
    public int CurrentWeaponAmmoCount => CurrentWeapon is { } w && Inventory is { } inv ? inv.GetAmmoInWeapon(w) : 0;
    /// <summary>Reserve cartridges for the weapon in hand.</summary>
    public int CurrentWeaponReserveCount => CurrentWeapon?.bankType is { } b && Inventory is { } inv ? inv.GetUnitCount(b.unitType) : 0;
    public int CurrentWeaponClipSize => CurrentWeapon?.bankType?.capacity ?? 0;

    // Attempts.

    /// <summary>One shot of the weapon in hand if its rate, ammunition and state allow it.</summary>
    public bool TryFire() => Weapons?.TryFire() ?? false;
    public bool TrySetWeapon(int index) => Weapons?.TrySetWeapon(index) ?? false;
    public bool TrySetWeaponByName(string weaponName) => Weapons?.TrySetWeaponByName(weaponName) ?? false;
    public bool TrySetNextWeapon() => Weapons?.TrySetNextWeapon(1) ?? false;
    public bool TrySetPreviousWeapon() => Weapons?.TrySetNextWeapon(-1) ?? false;

    public WeaponHandler? Weapons => weaponHandler is not null && weaponHandler.IsAlive ? weaponHandler : weaponHandler = GetComponent<WeaponHandler>();
    public PlayerInventory? Inventory => inventory is not null && inventory.IsAlive ? inventory : inventory = GetComponent<PlayerInventory>();
    public PlayerDamageHandler? Damage => damageHandler is not null && damageHandler.IsAlive ? damageHandler : damageHandler = GetComponent<PlayerDamageHandler>();

    protected internal override void Awake()
    {
        var kit = FirstPersonKit.Of(gameObject.engine);
        if (kit.player is null || !kit.player.IsAlive) kit.player = this;
    }

    protected internal override void OnDestroy()
    {
        var kit = FirstPersonKit.Of(gameObject.engine);
        if (ReferenceEquals(kit.player, this)) kit.player = null;
    }

    protected internal override void Update()
    {
        foreach (var a in activities.Values.ToArray()) a.Tick();
    }

    Activity Register(string activityName)
    {
        var a = new Activity(activityName, Now);
        activities[activityName] = a;
        return a;
    }

    double Now() => gameObject.engine.Clock.Time;

    // The kit's own death step: the controls let go and everything the player was doing stops.
    void OnDeath()
    {
        allowGameplayInput = false;
        foreach (var a in new[] { Attack, Reload, QNZoom, Run, Jump })
            if (a.active) a.Stop();
    }
}
