using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The weapons the player carries, on the player's root: which one is in hand (1-based, 0 for
/// none, in the order they were added), switching through the SetWeapon activity (the old one is
/// put away and the new one drawn for its wield time), firing while Attack runs, and reloading
/// while Reload runs. A weapon whose bank is not in the inventory cannot be wielded; losing the
/// bank of the weapon in hand leaves the hand empty.
/// </summary>
public sealed class WeaponHandler : Component
{
    readonly List<Weapon> weapons = [];
    PlayerEventHub? hub;
    PlayerInventory? inventory;
    FirstPersonCamera? fpCamera;
    double wieldEndsAt;
    double reloadEndsAt;
    double attackAllowedAt;

    public IReadOnlyList<Weapon> Weapons => weapons;
    public int currentIndex { get; private set; }
    public Weapon? currentWeapon => currentIndex > 0 && currentIndex <= weapons.Count ? weapons[currentIndex - 1] : null;

    /// <summary>
    /// How long after a reload starts the weapon may not fire; the reload itself always counts, so
    /// a value below the reload time adds nothing.
    /// </summary>
    public float attackPauseAfterReload { get; set; }

    /// <summary>The weapon drawn when the player starts (1-based; 0 draws nothing).</summary>
    public int startWeapon { get; set; }

    /// <summary>Raised when the weapon in hand changes (to none included).</summary>
    public event Action<Weapon?>? WeaponChanged;

    public PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponent<PlayerEventHub>();
    public PlayerInventory? Inventory => inventory is not null && inventory.IsAlive ? inventory : inventory = GetComponent<PlayerInventory>();
    public FirstPersonCamera? Camera => fpCamera is not null && fpCamera.IsAlive ? fpCamera : fpCamera = GetComponentInChildren<FirstPersonCamera>(includeInactive: true);

    double Now => gameObject.engine.Clock.Time;

    /// <summary>Adds a weapon (put away) at the end of the list; returns its index.</summary>
    public int Add(Weapon weapon)
    {
        weapons.Add(weapon);
        weapon.gameObject.SetActive(false);
        return weapons.Count;
    }

    public int IndexOf(string weaponName) => weapons.FindIndex(w => w.name == weaponName) + 1;

    public Weapon? Find(string weaponName) => weapons.Find(w => w.name == weaponName);

    /// <summary>Whether the weapon at the index may be wielded now (its bank is held).</summary>
    public bool IsAvailable(int index) =>
        index > 0 && index <= weapons.Count && (Inventory?.HasAmmoBankFor(weapons[index - 1]) ?? true);

    public bool TrySetWeapon(int index) => Hub?.SetWeapon.TryStart(index) ?? false;

    public bool TrySetWeaponByName(string weaponName)
    {
        var index = IndexOf(weaponName);
        return index > 0 && TrySetWeapon(index);
    }

    /// <summary>The next (or previous) weapon that can be wielded, wrapping around.</summary>
    public bool TrySetNextWeapon(int step)
    {
        if (weapons.Count == 0) return false;
        var dir = step >= 0 ? 1 : -1;
        var i = currentIndex;
        for (var n = 0; n < weapons.Count; n++)
        {
            i = ((i - 1 + dir) % weapons.Count + weapons.Count) % weapons.Count + 1;
            if (i != currentIndex && IsAvailable(i)) return TrySetWeapon(i);
        }
        return false;
    }

    /// <summary>One fire attempt of the weapon in hand (the game's auto-fire calls this every frame).</summary>
    public bool TryFire() => currentWeapon?.shooter?.TryFire() ?? false;

    /// <summary>Whether the weapon in hand is ready: drawn, not reloading, past the reload pause, the player alive.</summary>
    internal bool CanShoot(Weapon w)
    {
        var h = Hub;
        if (w != currentWeapon || h is null || h.Dead.active || h.SetWeapon.active || h.Reload.active) return false;
        return Now >= attackAllowedAt - 1e-9 && (Inventory?.enabled ?? true);
    }

    protected internal override void Awake()
    {
        var h = Hub;
        if (h is null) return;
        h.Attack.AddStartCondition(() => currentWeapon is { } w && CanShoot(w));
        h.Attack.Started += _ => currentWeapon?.shooter?.OnAttackStarted();
        h.Reload.AddStartCondition(CanReload);
        h.Reload.Started += _ => BeginReload();
        h.SetWeapon.AddStartCondition(() => h.SetWeapon.argument is int i && i != currentIndex && (i == 0 || IsAvailable(i)));
        h.SetWeapon.Started += a => Switch(a.argument is int i ? i : 0);
        if (Inventory is { } inv) inv.Changed += OnInventoryChanged;
    }

    protected internal override void Start()
    {
        if (currentIndex == 0 && startWeapon > 0) TrySetWeapon(startWeapon);
    }

    protected internal override void OnDestroy()
    {
        if (inventory is not null) inventory.Changed -= OnInventoryChanged;
    }

    protected internal override void Update()
    {
        var h = Hub;
        if (h is null) return;
        var now = Now;
        if (h.SetWeapon.active && now >= wieldEndsAt - 1e-9) h.SetWeapon.Stop();
        if (h.Reload.active && now >= reloadEndsAt - 1e-9)
        {
            var w = currentWeapon;
            if (w is not null) Inventory?.TryReload(w);
            h.Reload.Stop();
            w?.reloader?.End();
        }
        if (h.Attack.active && currentWeapon?.shooter is { } shooter) shooter.AttackFrame();
    }

    bool CanReload()
    {
        var h = Hub;
        if (currentWeapon is not { reloader: not null } w || h is null || h.SetWeapon.active) return false;
        return Inventory is { enabled: true } inv && inv.ReloadableCount(w) > 0;
    }

    void BeginReload()
    {
        if (currentWeapon is not { reloader: { } reloader } w) return;
        var now = Now;
        reloadEndsAt = now + reloader.reloadDuration;
        attackAllowedAt = now + Math.Max(reloader.reloadDuration, attackPauseAfterReload);
        if (Hub is { } h && h.Attack.active) h.Attack.Stop();
        reloader.Begin(w);
    }

    void Switch(int index)
    {
        var h = Hub!;
        if (h.Reload.active) h.Reload.Stop();
        if (h.Attack.active) h.Attack.Stop();
        attackAllowedAt = 0;
        currentWeapon?.gameObject.SetActive(false);
        currentIndex = index;
        var w = currentWeapon;
        if (w is null)
        {
            h.SetWeapon.Stop();
            WeaponChanged?.Invoke(null);
            return;
        }
        w.gameObject.SetActive(true);
        w.PlayClip(w.wieldClip);
        FirstPersonKit.Of(gameObject.engine).Play2D(w.wieldSound);
        wieldEndsAt = Now + Math.Max(0f, w.tuning.wieldTime);
        if (w.shooter is { } s) s.nextAllowedFireTime = Math.Max(s.nextAllowedFireTime, wieldEndsAt);
        WeaponChanged?.Invoke(w);
    }

    void OnInventoryChanged()
    {
        if (currentWeapon is { } w && Inventory is { } inv && !inv.HasAmmoBankFor(w)) Switch(0);
    }
}
