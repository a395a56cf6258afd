/*
 * Runs small scripts against the saved weapon stock and the inventory built from it, then checks
 * loaded rounds, reserve and what is carried. Steps ahead of "start" write the saved state,
 * "start" creates the player from its template, and later steps spend, rebuild, write back or
 * inspect. The order matters because the player is filled from whatever was saved when it wakes. A
 * second test wields one weapon and checks the static game values that follow from it.
 */
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;
using Stock = Skirmish.Game.Combat.Player.PlayerWeaponStock;

namespace Skirmish.Game.Tests.Combat;

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because the steps
/// write static GameData fields which a parallel test would see.
/// </summary>
[Collection(GameCollection.Name)]
public class PlayerInventoryTests
{
    // One step at a time. Before the player exists: "own W", "saved W N", "grenades N", "challenge A B",
    // "trial" (the menu's Bazooka video). Then "start" (the player wakes and fills), "use W N" (shots),
    // "rebuild" (a revive), "writeback" (the settings screen), "add W N true|false" (a reward and
    // whether it gave). Checks: "bank W LOADED", "nobank W", "reserve W N", "stored W N", "owned W
    // true|false", "trialling true|false", "banks N".
    [Theory]
    [InlineData("own M4A1; saved M4A1 20; start; bank M4A1 20; reserve M4A1 0")]
    [InlineData("own AUG; saved AUG 100; start; bank AUG 30; reserve AUG 70; use AUG 10; rebuild; bank AUG 30; reserve AUG 70")]
    [InlineData("saved Deagle 10000; start; bank Deagle 12; reserve Deagle 9988; use Deagle 5; rebuild; bank Deagle 12; reserve Deagle 10000")]
    [InlineData("own M3; saved M3 20; start; bank M3 7; reserve M3 13; rebuild; bank M3 5; reserve M3 15")]
    [InlineData("saved AK47 100; start; rebuild; use AK47 10; rebuild; bank AK47 20; reserve AK47 70")]
    [InlineData("grenades 3; start; nobank Grenade; rebuild; bank Grenade 3")]
    [InlineData("grenades 0; start; rebuild; nobank Grenade")]
    [InlineData("trial; saved Bazooka 999; start; bank Bazooka 6; reserve Bazooka 993; owned Bazooka false; trialling true; add Bazooka 5 true; reserve Bazooka 998")]
    [InlineData("trial; saved Bazooka 999; start; use Bazooka 2; rebuild; bank Bazooka 4; reserve Bazooka 993")]
    [InlineData("start; trialling false; nobank Bazooka")]
    [InlineData("challenge AWP P90; start; banks 2; bank AWP 5; reserve AWP 999999; bank P90 50; reserve P90 999999; nobank Deagle")]
    [InlineData("challenge DoubleDeagle AUG; start; banks 1; bank AUG 30; nobank DoubleDeagle")]
    [InlineData("challenge AK47 None; saved AK47 100; start; use AK47 5; rebuild; bank AK47 25; reserve AK47 999999")]
    [InlineData("challenge AWP P90; saved AK47 100; start; use AWP 2; writeback; stored AK47 100; stored AWP 0")]
    [InlineData("own DoubleDeagle; saved DoubleDeagle 30; own Famas; saved Famas 40; start; use Famas 4; rebuild; bank DoubleDeagle 24; bank Famas 26; reserve Famas 10")]
    [InlineData("saved AK47 1000; start; use AK47 5; stored AK47 1000; writeback; stored AK47 995; stored M4A1 0")]
    [InlineData("start; add M4A1 5 false; reserve M4A1 0; add Deagle 5 true; add Deagle 0 false")]
    [InlineData("own M4A1; start; add M4A1 5 true; reserve M4A1 5")]
    public void The_saved_stock_fills_and_rebuilds_what_the_player_carries(string script)
    {
        using var game = TestGame.Boot(launch: false);
        PlayerEventHub? player = null;
        // Inventory and Kit both dereference the player, so a script that uses or checks the
        // inventory before "start" fails with a null reference.
        QN_PlayerInventory Inventory() => player!.GetComponent<QN_PlayerInventory>()!;
        PlayerInventory Kit() => player!.Inventory!;
        Stock S(string weapon) => Stock.Of(Enum.Parse<WeaponId>(weapon))!;

        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            var p = step.Split(' ');
            // Parses an argument only when a step asks for it, so words such as "own M4A1" never
            // try to read a weapon name as a number.
            int N(int i) => int.Parse(p[i]);
            switch (p[0])
            {
                case "own": Own(Enum.Parse<WeaponId>(p[1])); break;
                case "saved": S(p[1]).saveCount(N(2)); break;
                case "grenades": SetGrenadeCount(N(1)); break;
                case "challenge":
                    // The weapon slots accept the enum name None, which the one-weapon challenge
                    // row uses for its second slot.
                    gameMode = GameMode.Challenge;
                    challengeTaskWeaponA = Enum.Parse<WeaponId>(p[1]);
                    challengeTaskWeaponB = Enum.Parse<WeaponId>(p[2]);
                    break;
                case "trial":
                    // Adding the Bazooka here does not make it count as owned in the end: the
                    // first trial row expects "owned Bazooka false" after the start, with the
                    // trial flag still true.
                    AddBazooka();
                    isTrailingBazooka = true;
                    break;
                case "start":
                    player = EngineObject.Instantiate(Engine.Current.Templates.Get(GamePlayer.TemplateName)).GetComponent<PlayerEventHub>();
                    game.Frame();
                    break;
                case "use":
                    var weapon = player!.Weapons!.Find(S(p[1]).kitWeapon)!;
                    // Each shot must succeed, so N may not exceed the rounds loaded at that point.
                    for (var i = 0; i < N(2); i++) Assert.True(Kit().TryDeplete(weapon), step);
                    break;
                case "rebuild":
                    // What a rebuild restores depends on what came before. AUG with 100 saved
                    // starts at 30 + 70, and 10 shots followed by the first rebuild give 30 + 70
                    // again. AK47 is rebuilt once before its 10 shots, and the second rebuild then
                    // keeps 20 + 70. M3 with 20 saved moves from 7 + 13 to 5 + 15, the total
                    // staying at 20.
                    Inventory().OnUpdateWeaponList();
                    Inventory().OnPlayerReborn();
                    break;
                // Shots reach the saved stock only through this call: with 1000 AK47 rounds saved
                // and 5 fired, "stored" still reads 1000 before it and 995 after.
                case "writeback": Inventory().OnUpdateAmmo(); break;
                // The last word is the expected return value. Adding to a weapon the player lacks,
                // or adding zero rounds, must return false; an owned M4A1 takes 5 and its reserve
                // becomes 5.
                case "add": Assert.True(bool.Parse(p[3]) == Add(Inventory(), p[1], N(2)), step); break;
                // Requires the weapon to be carried as well as the loaded count to match, so "bank
                // W 0" would differ from "nobank W", which only asks that it is not carried.
                case "bank": Assert.True(Inventory().Carries(S(p[1])) && N(2) == Inventory().Loaded(S(p[1])), $"{step}: {Inventory().Loaded(S(p[1]))}"); break;
                case "nobank": Assert.False(Inventory().Carries(S(p[1])), step); break;
                case "reserve": Assert.True(N(2) == Inventory().Reserve(S(p[1])), $"{step}: {Inventory().Reserve(S(p[1]))}"); break;
                // Reads the saved stock, unlike "bank" and "reserve", which read the live
                // inventory, so the two can differ until a writeback.
                case "stored": Assert.True(N(2) == S(p[1]).savedCount(), $"{step}: {S(p[1]).savedCount()}"); break;
                case "owned": Assert.True(bool.Parse(p[2]) == S(p[1]).owned(), step); break;
                case "trialling": Assert.True(bool.Parse(p[1]) == isTrailingBazooka, step); break;
                case "banks": Assert.True(N(1) == Kit().Banks.Count, $"{step}: {string.Join(", ", Kit().Banks)}"); break;
                // An unknown word throws, so a typing mistake in a script fails the row instead of
                // quietly skipping a check.
                default: throw new ArgumentException(step);
            }
        }
    }

    /// <summary>
    /// Maps a weapon to its own ownership call. Deagle and AK47 have no case, as the scripts use
    /// both without an "own" step; asking for them here throws.
    /// </summary>
    static void Own(WeaponId weapon)
    {
        switch (weapon)
        {
            case WeaponId.DoubleDeagle: AddDoubleDeagle(); break;
            case WeaponId.M4A1: AddM4A1(); break;
            case WeaponId.MAC10: AddMAC10(); break;
            case WeaponId.P90: AddP90(); break;
            case WeaponId.AUG: AddAUG(); break;
            case WeaponId.M3: AddM3(); break;
            case WeaponId.Famas: AddFamas(); break;
            case WeaponId.AWP: AddAWP(); break;
            case WeaponId.Bazooka: AddBazooka(); break;
            default: throw new ArgumentException(weapon.ToString());
        }
    }

    /// <summary>
    /// Builds the method name from the weapon, so "M4A1" calls AddM4A1Bullet. The lookup is by
    /// public name at run time: renaming such a method still compiles but fails here with a null
    /// reference.
    /// </summary>
    static bool Add(QN_PlayerInventory inventory, string weapon, int count) =>
        (bool)typeof(QN_PlayerInventory).GetMethod($"Add{weapon}Bullet")!.Invoke(inventory, [count])!;

    [Fact]
    public void A_wielded_weapon_tells_the_game_its_zoom_crosshair_and_shake_and_the_player_identity_what_is_in_hand()
    {
        using var game = TestGame.Boot(launch: false);
        // Ownership and rounds are set before the player is created, because the player takes its
        // weapons from the saved stock as it wakes.
        AddAWP();
        SetAWPBulletCount(10);
        var player = EngineObject.Instantiate(Engine.Current.Templates.Get(GamePlayer.TemplateName)).GetComponent<PlayerEventHub>()!;
        game.Frame();
        Assert.Equal(Stock.Deagle.kitWeapon, player.CurrentWeaponName);
        game.Advance(1f);

        Assert.True(player.TrySetWeaponByName(Stock.AWP.kitWeapon));
        game.Frame();

        // Expected values come from the weapon table rather than literals, so retuning the AWP
        // does not break the test as long as the values still reach the static fields.
        var awp = GamePlayer.Weapons.Find(Stock.AWP.kitWeapon)!;
        Assert.Equal(WeaponId.AWP, player.GetComponent<Skirmish.Game.Combat.RoleIdentify>()!.myWeapon);
        Assert.Equal(awp.sniper, isSniperWeapon);
        Assert.Equal(awp.minZoomFieldOfView, currentWeaponMinFiledOfViewInZoom);
        Assert.Equal(awp.zoomFieldOfView, currentWeaponFiledOfViewEnterZoom);
        Assert.Equal(awp.crosshairMultiplier, crosshairScaleMultiplier);
        Assert.Equal(awp.cameraShake, cameraShakeValue);
        Assert.False(isGrenade);
    }
}
