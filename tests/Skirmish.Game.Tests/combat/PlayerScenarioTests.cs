using System.Numerics;
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Tests.Level;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class PlayerScenarioTests
{
    /// <summary>How far in front of the player each soldier is stood.</summary>
    const float Range = 8f;

    // The player of the game on DustWall, level 1 (five terrorists), aims at each soldier's head
    // in turn and pulls the trigger of the Deagle it starts with until the soldier falls.
    [Fact]
    public void On_DustWall_the_player_heads_every_soldier_with_the_saved_Deagle_and_wins_the_level()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, level: 1, kitPlayer: true, beforeLoad: () =>
        {
            FixtureCombatant.Register(Engine.Current, CombatArena.PoliceName, TeamSide.Police);
            FixtureCombatant.Register(Engine.Current, CombatArena.TerroristName, TeamSide.Terrorist);
            LevelSettings.Current.policeTemplates = [CombatArena.PoliceName];
            LevelSettings.Current.terroristTemplates = [CombatArena.TerroristName];
        });
        var ctrl = run.Ctrl;
        var player = run.Player.GetComponent<PlayerEventHub>()!;
        run.Choose(TeamSide.Police);
        run.Game.RunUntil(() => ctrl.hasLoadLevel && !ctrl.IsPlayerShielded && player.CurrentWeapon is not null && !player.SetWeapon.active, 5f, "the level running with the player armed");
        Assert.Equal(PlayerWeaponStock.Deagle.kitWeapon, player.CurrentWeaponName);

        var soldiers = EngineObject.FindObjectsOfType<FixtureCombatant>().Where(s => s.gameObject.activeInHierarchy).ToList();
        Assert.True(5 == soldiers.Count, $"{soldiers.Count} of {EngineObject.FindObjectsOfType<FixtureCombatant>().Count}, enemies {ctrl.hasEnemyCount}, pool {string.Join(",", run.Game.Log.Errors)} {string.Join(",", run.Game.Log.Entries.Select(e => e.Message).Where(m => m.Contains("Pool")))}");
        Assert.All(soldiers, s => Assert.Equal(TeamSide.Terrorist, s.identity.myRole));
        var startingAmmo = GetDeagleBulletCount();

        foreach (var soldier in soldiers)
        {
            StandInFront(player, soldier);
            run.Game.Frame();
            run.Game.RunUntil(() =>
            {
                AimAt(player, soldier.HeadPosition);
                if (player.Weapons!.Camera!.RotationSpring.state.Length() < 0.05f) player.TryFire();
                return soldier.identity.isDie;
            }, 15f, $"{soldier.Root.name} falling to the player's shots");
            Assert.Same(run.PlayerIdentity, soldier.lastShooter);
            // The fallen are carried off so the next one stands in the clear.
            soldier.Root.transform.position += new Vector3(0f, -500f, 0f);
        }

        Assert.True(5 == ctrl.playerHeadshotCount, string.Join(" | ", soldiers.Select(s => string.Join(",", s.hits.Zip(s.headHits, (h, head) => $"{h}{(head ? "H" : "")}")))));
        Assert.Equal(0, ctrl.hasEnemyCount);
        Assert.True(isGameOver && ctrl.isPlayerWin, "the level is not won");
        Assert.Equal(100f, player.Health);
        // Shots spent in the level are not written back unless the settings screen opens.
        Assert.Equal(startingAmmo, GetDeagleBulletCount());
    }

    // The first direction around the player with ten clear metres at head height.
    static void StandInFront(PlayerEventHub player, FixtureCombatant soldier)
    {
        var feet = player.transform.position;
        var eye = feet + new Vector3(0f, FixtureCombatant.HeadHeight, 0f);
        for (var yaw = 0; yaw < 360; yaw += 10)
        {
            var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, yaw, 0f));
            if (Physics.Linecast(eye, eye + dir * (Range + 2f), Layers.Mask(Layers.MapMod), QueryTriggerInteraction.Ignore)) continue;
            soldier.Root.transform.position = feet + dir * Range;
            return;
        }
        Assert.Fail("no clear line around the player's marker");
    }

    static void AimAt(PlayerEventHub player, Vector3 point)
    {
        var eyes = player.Weapons!.Camera!.transform.position;
        var d = point - eyes;
        var yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        var pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        player.GetComponent<FirstPersonLook>()!.SetRotation(pitch, yaw);
    }
}
