using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// The player's side of the level: the kit answers to the game (see <see cref="PlayerKitHooks"/>),
/// no damage is taken while the level controller's shield is up (its effect is the player's
/// veil), the death is the level controller's, the player stands still while the level holds its
/// body, a placement at a marker sets the view and takes the mouse, and a weapon is in hand once
/// the inventory is filled.
/// </summary>
public sealed class PlayerLevelLink : Component
{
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

    protected override void Awake()
    {
        PlayerKitHooks.Install(FirstPersonKit.Current);
        hub = GetComponent<PlayerEventHub>();
        identity = GetComponent<RoleIdentify>();
        damage = GetComponent<PlayerDamageHandler>();
        body = GetComponent<CharacterController>();
        walker = GetComponent<FirstPersonController>();
        if (damage is null) return;
        damage.damageBlocked = static () => GameCtrl.instance is { } ctrl && ctrl.IsPlayerShielded;
        damage.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        if (damage is not null) damage.Died -= OnDied;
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
        // A fallen player or an ended level hands the mouse back to the screens that follow.
        var nowHalted = isGameOver || isPlayerDie;
        if (nowHalted && !halted) GameInput.Of(Engine.Current).cursorCaptured = false;
        halted = nowHalted;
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

    void OnDied()
    {
        if (identity) identity!.isDie = true;
        isPlayerDie = true;
        GameCtrl.instance?.DoPlayerDie();
    }
}
