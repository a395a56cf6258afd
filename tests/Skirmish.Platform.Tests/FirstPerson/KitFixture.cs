using System.Numerics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.FirstPerson;

/// <summary>
/// A floor and the kit's player on it, with scripted controls and a fixed 60 frames a second.
/// The weapons are small tunings of the test's own, so the numbers a test checks are its own.
/// </summary>
internal sealed class KitFixture : IDisposable
{
    public readonly Engine Engine = new(new EngineOptions { Seed = 3 });
    public readonly HeadlessHost Host;
    public readonly ScriptedInput Input;
    public readonly PlayerEventHub Hub;

    public KitFixture(params WeaponTuning[] weapons)
    {
        Host = new HeadlessHost(Engine, 1f / 60f);
        PhysicsWorld.Install(Engine);
        Input = ScriptedInput.Install(Engine);
        var floor = new GameObject("Floor") { layer = Layers.MapMod };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(60f, 1f, 60f);
        box.isStatic = true;
        Hub = FirstPersonPlayer.Build(new WeaponTable { weapons = [.. weapons] }, Vector3.Zero);
        Host.Frame();
    }

    public static WeaponTuning Rifle(string name = "02AK47", int clip = 30, float interval = 0.1f, FireMode mode = FireMode.Auto, int itemId = 2) => new()
    {
        name = name, bankType = name[2..], itemId = itemId, clip = clip, fireInterval = interval, fireMode = mode,
        reloadTime = 2f, wieldTime = 0.5f, spread = 0f, zoomSpread = 0f,
    };

    public PlayerInventory Inventory => Hub.Inventory!;
    public WeaponHandler Weapons => Hub.Weapons!;
    public PlayerDamageHandler Damage => Hub.Damage!;
    public CharacterController Body => Hub.GetComponent<CharacterController>()!;
    public Vector3 Feet => Hub.transform.position;
    public double Now => Engine.Clock.Time;

    /// <summary>Gives the weapon's bank with the loaded and reserve cartridges and draws it until it is ready.</summary>
    public Weapon Arm(string weaponName, int loaded, int reserve)
    {
        var w = Weapons.Find(weaponName)!;
        Inventory.TryGiveUnitBank(w.bankType!, loaded, w.itemId);
        Inventory.TryGiveUnits(w.bankType!.unitType, reserve);
        Assert.True(Hub.TrySetWeaponByName(weaponName), $"{weaponName} could not be drawn");
        Host.Advance(w.tuning.wieldTime + 0.05f);
        Assert.False(Hub.SetWeapon.active);
        return w;
    }

    public void Frame() => Host.Frame();
    public void Frames(int n) => Host.Frames(n);
    public void Advance(float seconds) => Host.Advance(seconds);

    public void Dispose() => Host.Dispose();
}
