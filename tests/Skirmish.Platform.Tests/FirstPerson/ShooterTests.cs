/*
 * Checks when a weapon may fire, dry fire and reload, driving it through the player's event hub or
 * scripted input at a fixed 60 frames a second. Each test arms a rifle with known ammunition,
 * listens to the shooter's or reloader's events, and advances time by exact amounts. The expected
 * numbers follow from the fixture's tuning: 0.5 s to draw, 2 s to reload and 0.1 s between shots.
 */
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;

namespace Skirmish.Platform.Tests.FirstPerson;

public class ShooterTests
{
    [Fact]
    public void Attempts_every_frame_fire_at_the_weapons_rate_and_not_while_it_is_drawn()
    {
        using var kit = new KitFixture(KitFixture.Rifle(interval: 0.1f));
        var rifle = kit.Weapons.Find("02AK47")!;
        kit.Inventory.TryGiveUnitBank(rifle.bankType!, 30, 2);
        Assert.True(kit.Hub.TrySetWeaponByName("02AK47"));

        // Drawing takes 0.5 s; every frame tries.
        var shots = new List<int>();
        rifle.shooter!.Fired += _ => shots.Add(kit.Host.FramesRun);
        var start = kit.Host.FramesRun;
        for (var i = 0; i < 66; i++)
        {
            kit.Hub.TryFire();
            kit.Frame();
        }
        // Drawing takes 0.5 s x 60 = 30 frames and the interval is 6 frames; the next shot would
        // fall on frame 66, just after the loop. Six shots leave 24 of 30.
        Assert.Equal([30, 36, 42, 48, 54, 60], shots.Select(f => f - start));
        Assert.Equal(24, kit.Hub.CurrentWeaponAmmoCount);
    }

    [Theory]
    [InlineData(FireMode.Auto, 5)]
    [InlineData(FireMode.Semi, 1)]
    [InlineData(FireMode.Burst, 3)]
    public void Holding_fire_for_half_a_second_fires_by_the_fire_mode(FireMode mode, int expected)
    {
        using var kit = new KitFixture(KitFixture.Rifle(interval: 0.1f, mode: mode));
        var rifle = kit.Arm("02AK47", loaded: 30, reserve: 0);
        var shots = 0;
        rifle.shooter!.Fired += _ => shots++;

        kit.Input.Hold(InputNames.Fire);
        // Thirty frames at one shot per six give automatic fire 5 shots, while the other modes
        // stop at 1 and 3 with the button still held.
        kit.Frames(30);
        kit.Input.Release(InputNames.Fire);
        kit.Frames(5);
        Assert.Equal(expected, shots);
        Assert.False(kit.Hub.Attack.active);

        // A second pull fires again.
        kit.Input.Press(InputNames.Fire);
        // Three frames are shorter than the six-frame interval, so a single shot fits in any mode.
        kit.Frames(3);
        Assert.Equal(expected + 1, shots);
    }

    [Fact]
    public void An_empty_clip_with_no_reserve_calls_the_hook_then_dry_fires_and_with_reserve_it_reloads()
    {
        using var kit = new KitFixture(KitFixture.Rifle(interval: 0.1f));
        var rifle = kit.Arm("02AK47", loaded: 1, reserve: 0);
        var shooter = rifle.shooter!;
        var journal = new List<string>();
        shooter.Fired += _ => journal.Add("fired");
        shooter.EmptyClip += _ => journal.Add("empty clip");
        shooter.DryFired += _ => journal.Add("dry fire");

        Assert.True(kit.Hub.TryFire());
        // Longer than the 0.1 s interval, so the next refusal comes from the empty clip and not
        // from the fire rate.
        kit.Advance(0.2f);
        Assert.False(kit.Hub.TryFire());
        Assert.Equal(["fired", "empty clip", "dry fire"], journal);
        Assert.False(kit.Hub.Reload.active);

        // A dry fire waits its own pause before the next click.
        Assert.False(kit.Hub.TryFire());
        Assert.Equal(3, journal.Count);

        kit.Inventory.TryGiveUnits(rifle.bankType!.unitType, 10);
        kit.Advance(0.5f);
        journal.Clear();
        // With 10 in reserve the failed shot still clicks, but it starts a reload and leaves the
        // empty-clip hook uncalled.
        Assert.False(kit.Hub.TryFire());
        Assert.Equal(["dry fire"], journal);
        Assert.True(kit.Hub.Reload.active);
    }

    [Fact]
    public void A_reload_moves_reserve_into_the_bank_when_it_ends_reports_it_and_the_weapon_waits_for_it()
    {
        using var kit = new KitFixture(KitFixture.Rifle(clip: 30), KitFixture.Rifle("03M4A1", itemId: 3));
        var rifle = kit.Arm("02AK47", loaded: 5, reserve: 40);
        // Counted from the start of the reload: firing is refused at 1.9 + 0.15 = 2.05 s and
        // allowed at 2.55 s.
        kit.Weapons.attackPauseAfterReload = 2.5f;
        var reloaded = new List<int>();
        // Reading the bank inside the handler shows that the cartridges have moved before the
        // event is raised.
        rifle.reloader!.Reloaded += _ => reloaded.Add(kit.Inventory.GetAmmoInWeapon(rifle));

        Assert.True(kit.Hub.Reload.TryStart());
        Assert.False(kit.Hub.Reload.TryStart());
        kit.Advance(1.9f);
        Assert.Equal((5, 40), (kit.Hub.CurrentWeaponAmmoCount, kit.Hub.CurrentWeaponReserveCount));
        Assert.False(kit.Hub.TryFire());
        kit.Advance(0.15f);
        Assert.False(kit.Hub.Reload.active);
        // The 25 missing cartridges come out of the reserve: 5 + 25 = 30 and 40 - 25 = 15.
        Assert.Equal((30, 15), (kit.Hub.CurrentWeaponAmmoCount, kit.Hub.CurrentWeaponReserveCount));
        Assert.Equal([30], reloaded);
        Assert.False(kit.Hub.TryFire());
        kit.Advance(0.5f);
        Assert.True(kit.Hub.TryFire());

        // A full clip does not reload; a reload cut short by a switch moves nothing.
        kit.Inventory.TryGiveUnitBank(rifle.bankType!, 30, 2);
        Assert.False(kit.Hub.Reload.TryStart());
        kit.Inventory.TryGiveUnitBank(rifle.bankType!, 10, 2);
        Assert.True(kit.Hub.Reload.TryStart());
        kit.Advance(1f);
        var m4 = kit.Weapons.Find("03M4A1")!;
        kit.Inventory.TryGiveUnitBank(m4.bankType!, 30, 3);
        Assert.True(kit.Hub.TrySetWeaponByName("03M4A1"));
        // Together with the 1 s before the switch this passes the 2 s reload time, so a reload
        // still running would have shown up in the counts.
        kit.Advance(2f);
        Assert.Equal(10, kit.Inventory.GetAmmoInWeapon(rifle));
        Assert.Equal(15, kit.Inventory.GetUnitCount(rifle.bankType!.unitType));
        Assert.Equal([30], reloaded);
    }
}
