using System.Numerics;
using Raylib_cs;
using Skirmish.Game.Boot;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A shooting range for the first-person kit: the player walks the yard with every weapon of the
/// weapon table, three magazines each and five grenades, and shoots pop-up figures, steel and walls.
/// The mouse is captured at once; P pauses through the kit's pause flag.
/// </summary>
public static class KitRange
{
    public const string SceneName = "KitRange";
    public const string TourSceneName = "KitRangeTour";
    public const string GrenadeWeapon = "11Grenade";
    public const string StartWeapon = "02AK47";

    public static PlayerEventHub Build()
    {
        var engine = Skirmish.Platform.Engine.Current;
        var kit = FirstPersonKit.Of(engine);
        kit.clips = GameSounds.Get;
        KitRangeLevel.Build();

        var player = FirstPersonPlayer.Build(WeaponTable.LoadShipped(), new Vector3(0f, 0.05f, -4f));
        player.GetComponent<FirstPersonInput>()!.grenadeWeapon = GrenadeWeapon;
        Stock(player);
        var weapons = player.Weapons!;
        weapons.startWeapon = weapons.IndexOf(StartWeapon);
        weapons.Find(GrenadeWeapon)?.gameObject.AddComponent<RangeGrenade>();
        var hud = KitRangeHud.Build(player);
        player.gameObject.AddComponent<RangeZoom>().scopeOverlay = hud.scope;
        player.gameObject.AddComponent<RangePause>();
        GameInput.Of(engine).cursorCaptured = true;
        return player;
    }

    /// <summary>Every weapon loaded, with two more magazines in reserve; grenades in hand.</summary>
    internal static void Stock(PlayerEventHub player)
    {
        var inventory = player.Inventory!;
        foreach (var w in player.Weapons!.Weapons)
        {
            if (w.bankType is not { } bank) continue;
            var clip = bank.unlimited ? 5 : bank.capacity;
            inventory.TryGiveUnitBank(bank, clip, w.itemId);
            if (!bank.unlimited) inventory.TryGiveUnits(bank.unitType, clip * 2);
        }
    }
}

/// <summary>P pauses and resumes the range through the kit's pause flag.</summary>
public sealed class RangePause : Component
{
    protected override void Update()
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsKeyPressed(KeyboardKey.P)) return;
        var pause = FirstPersonKit.Current.pause;
        if (pause.IsHeldBy(this)) pause.Resume(this);
        else pause.Pause(this);
    }
}
