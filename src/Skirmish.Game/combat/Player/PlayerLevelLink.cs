using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// The player's side of the level: the kit answers to the game (see <see cref="PlayerKitHooks"/>),
/// no damage is taken while the level controller's shield is up (its effect is the player's
/// veil), a damage record's amount varies a little, a hit may bring the low-health offer, cries
/// and a vibration, the fall is the level controller's, an empty weapon offers ammunition, the
/// player stands still while the level holds its body, a placement at a marker sets the view and
/// takes the mouse, and a weapon is in hand once the inventory is filled.
/// </summary>
public sealed class PlayerLevelLink : Component
{
    /// <summary>A hit's cry follows it this late: a plain amount, and a damage record.</summary>
    public const float PainDelay = 0.3f;
    public const float RecordPainDelay = 0.4f;

    /// <summary>The weapon drawn at the start when the player carries it.</summary>
    public string startWeapon = PlayerWeaponStock.Deagle.kitWeapon;
    /// <summary>The veil shown while the player is shielded; the level controller's shield is up exactly while it shows.</summary>
    public GameObject? shieldEffect;

    PlayerEventHub? hub;
    PlayerDamageHandler? damage;
    RoleIdentify? identity;
    CharacterController? body;
    FirstPersonController? walker;
    bool halted;
    bool fallen;

    protected override void Awake()
    {
        PlayerKitHooks.Install(FirstPersonKit.Current);
        hub = GetComponent<PlayerEventHub>();
        identity = GetComponent<RoleIdentify>();
        damage = GetComponent<PlayerDamageHandler>();
        body = GetComponent<CharacterController>();
        walker = GetComponent<FirstPersonController>();
        foreach (var weapon in hub?.Weapons?.Weapons ?? [])
            if (weapon.shooter is { } shooter) shooter.EmptyClip += OnEmptyClip;
        if (damage is null) return;
        if (damage.painSounds.Length == 0) damage.painSounds = Clips(SoundNames.Pain1, SoundNames.Pain2);
        if (damage.dieSounds.Length == 0) damage.dieSounds = Clips(SoundNames.Death1, SoundNames.Death2);
        damage.damageBlocked = static () => GameCtrl.instance is { } ctrl && ctrl.IsPlayerShielded;
        damage.adjustRecord = static info => info.WithAmount(VariedAmount(info.amount));
        damage.Damaged += OnDamaged;
        damage.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        foreach (var weapon in hub?.Weapons?.Weapons ?? [])
            if (weapon.shooter is { } shooter) shooter.EmptyClip -= OnEmptyClip;
        if (damage is null) return;
        damage.Damaged -= OnDamaged;
        damage.Died -= OnDied;
    }

    static AudioClip[] Clips(params string[] names) => [.. names.Select(GameSounds.Get).OfType<AudioClip>()];

    /// <summary>
    /// A damage record takes a whole amount from five below it up to it (for 20: 15 to 20), never
    /// less than nothing.
    /// </summary>
    public static float VariedAmount(float amount)
    {
        var low = (int)MathF.Truncate(amount - 5f);
        var high = (int)MathF.Truncate(amount + 1f);
        return high <= low ? MathF.Max(0f, amount) : MathF.Max(0f, Rng.Range(low, high));
    }

    // The inventory fills in its own start step, which runs before this one.
    protected override void Start() => WieldStartWeapon();

    protected override void Update()
    {
        FirstPersonKit.Current.soundVolume = MySoundUtility.SoundVolume;
        // The level switches the body off to hold the player (the side choice); a body switched
        // off would let the walk and gravity carry the player through the floor.
        if (body is not null && walker is not null) walker.enabled = body.enabled;
        if (GameCtrl.instance is { myHuDunFX: null } ctrl) ctrl.myHuDunFX = shieldEffect;
        // A fallen player or an ended level hands the mouse back to the screens that follow; a
        // player up again in a level that goes on (a continue) takes it back to look around.
        var nowHalted = isGameOver || isPlayerDie;
        if (nowHalted && !halted) GameInput.Of(Engine.Current).cursorCaptured = false;
        if (fallen && !nowHalted) GameInput.Of(Engine.Current).cursorCaptured = true;
        halted = nowHalted;
        fallen = isPlayerDie && !isGameOver;
    }

    /// <summary>The start weapon when carried, else the first weapon carried.</summary>
    public void WieldStartWeapon()
    {
        if (hub?.Weapons is not { } weapons || weapons.currentIndex != 0) return;
        var index = weapons.IndexOf(startWeapon);
        if (!weapons.IsAvailable(index)) index = Enumerable.Range(1, weapons.Weapons.Count).FirstOrDefault(weapons.IsAvailable);
        if (index > 0) weapons.TrySetWeapon(index);
    }

    /// <summary>The level controller placed the player: the view looks the marker's way and the mouse looks around.</summary>
    public void SetLookRotation(Vector2 pitchAndYaw)
    {
        walker?.Teleport(transform.position, pitchAndYaw.Y);
        GetComponent<FirstPersonLook>()?.SetRotation(pitchAndYaw.X, pitchAndYaw.Y);
        GetComponentInChildren<FirstPersonCamera>()?.Snap();
        GameInput.Of(Engine.Current).cursorCaptured = true;
    }

    // After the kit's own steps: low health (for a player still standing), a cry, a vibration.
    void OnDamaged(float amount, DamageInfo? record)
    {
        if (damage is null) return;
        if (!damage.isDead && damage.CurrentHealth < GameCtrl.LowHealthBelow && GameCtrl.instance is { } ctrl)
        {
            ctrl.isLowHealth = true;
            ctrl.TryShowAddHealthUI();
        }
        if (damage.painSounds.Length > 0)
            MySoundUtility.Play2DSound(Pick(damage.painSounds), MySoundUtility.SoundVolume, record is null ? PainDelay : RecordPainDelay);
        MyShakeUtility.TriggerVibrate();
    }

    // The level hears of the fall before the cry, so a level that mutes its sounds silences it.
    void OnDied()
    {
        if (!isActiveAndEnabled) return;
        if (GameCtrl.instance is { } ctrl) ctrl.OnPlayerDieEvent();
        else
        {
            if (identity) identity!.isDie = true;
            isPlayerDie = true;
        }
        if (damage is { dieSounds.Length: > 0 }) MySoundUtility.Play2DSound(Pick(damage.dieSounds));
        MyShakeUtility.TriggerFailure();
    }

    static AudioClip Pick(AudioClip[] clips) => clips[Rng.Range(0, clips.Length)];

    static void OnEmptyClip(WeaponShooter shooter) => GameCtrl.instance?.TryShowAddBulletUI();
}
