/*
 * Checks what a player can be given during a level: ammunition and health from rewarded videos,
 * medical kits, shields and supply drops. Each test starts its own ContinueRun, brings the player
 * into a state through hits, wielding or direct field writes, then reads the inventory, health and
 * HUD back. Saved values such as weapons and grenades are static game data, so they are set in the
 * beforeLoad callback, ahead of the level load. The tests share that static state, as well as
 * RwdPlacement and isPlayerDie, and are therefore kept in one xUnit collection, which does not run
 * its tests in parallel.
 */
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using Stock = Skirmish.Game.Combat.Player.PlayerWeaponStock;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class InLevelRewardTests
{
    /// <summary>
    /// Writes weapon ownership into the static game data, so it has to run before the level loads.
    /// The Deagle and AK47 are not added although the theory wields them too, and the Bazooka is
    /// left to the caller, which sets its trial flag with it.
    /// </summary>
    static void OwnEveryWeapon()
    {
        AddDoubleDeagle();
        AddM4A1();
        AddMAC10();
        AddP90();
        AddAUG();
        AddM3();
        AddFamas();
        AddAWP();
    }

    [Theory]
    [InlineData("01Deagle", 24, "+ Deagle ")]
    [InlineData("01DoubleDeagle", 48, "+ Double Deagle ")]
    [InlineData("02AK47", 30, "+ AK47 ")]
    [InlineData("03M4A1", 30, "+ M4A1 ")]
    [InlineData("04MAC10", 30, "+ MAC10 ")]
    [InlineData("05P90", 50, "+ P90 ")]
    [InlineData("06AUG", 30, "+ AUG ")]
    [InlineData("07Bazooka", 6, "+ Bazooka ")]
    [InlineData("08M3", 7, "+ M3 ")]
    [InlineData("09Famas", 30, "+ Famas ")]
    [InlineData("10AWP", 5, "+ AWP ")]
    [InlineData("11Grenade", GameCtrl.RewardGrenades, "+ ")]
    public void The_ammunition_video_fills_the_weapon_in_hand(string weapon, int amount, string tip)
    {
        // The two saved grenades are the base of the grenade row's expected total, 2 plus the
        // reward.
        using var run = ContinueRun.Start(GameMode.Classic, beforeLoad: () =>
        {
            OwnEveryWeapon();
            // The Bazooka is on its one-level trial.
            AddBazooka();
            isTrailingBazooka = true;
            SetGrenadeCount(2);
        });
        // Grenades are picked out first and the other weapons looked up in StartOrder. Single
        // throws on a missing or doubled kit name, so a mistyped row fails here and not in a later
        // assertion.
        var stock = weapon == Stock.Grenade.kitWeapon ? Stock.Grenade : Stock.StartOrder.Single(s => s.kitWeapon == weapon);
        if (stock == Stock.Grenade) run.Inventory.AddGrenade();
        run.Wield(weapon);
        // Read after wielding, so that only what the video adds counts towards the difference.
        var before = run.Inventory.Reserve(stock);

        run.Watch("gameUi/VideoAddBulletBtn");

        Assert.True(run.Shown("myTipsUi/bgImage/tipsText"));
        // The row's tip already ends in a space: "+ Deagle " becomes "+ Deagle Ammo !", while the
        // grenade row names no weapon and gives "+ Ammo !".
        Assert.Equal($"{tip}Ammo !", run.Text("myTipsUi/bgImage/tipsText"));
        if (stock == Stock.Grenade)
        {
            // Into the saved stock first, which the bank is refilled from.
            Assert.Equal(2 + amount, GetGrenadeCount());
            Assert.Equal(2 + amount, run.Inventory.Loaded(stock) + run.Inventory.Reserve(stock));
        }
        else Assert.Equal(before + amount, run.Inventory.Reserve(stock));
    }

    [Fact]
    public void Only_the_placement_a_video_was_shown_for_grants_and_the_offers_leave_other_placements_alone()
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        var ctrl = run.Ctrl;
        // The ammunition reserve before any video; it must still be the same at the end, since no
        // ammunition video is ever granted here.
        var deagle = run.Inventory.Reserve(Stock.Deagle);

        // Another screen's video grants nothing here.
        run.Hit(50f);
        // Health stands at 50 here, so a wrongly granted health reward would show as a rise.
        run.WatchFor(RewardPlacement.home_add_coin);
        Assert.Equal(50f, run.Health.CurrentHealth);
        Assert.Equal(deagle, run.Inventory.Reserve(Stock.Deagle));
        Assert.Equal(1, BulletDamageMult);

        // The low-health offer and an empty clip leave the placement another screen set.
        run.Game.WaitForRewardedVideo();
        RwdPlacement = RewardPlacement.home_add_coin;
        // Takes health from 50 to 29, just under the limit of 30 that brings up the offer.
        run.Hit(21f);
        Assert.True(ctrl.isLowHealth);
        Assert.True(run.Shown("gameUi/addHealthRwdBtn"));
        ctrl.TryShowAddBulletUI();
        Assert.Equal(RewardPlacement.home_add_coin, RwdPlacement);

        // The health video, with a placement changed while it plays: the one it was shown for is granted.
        run.Click("gameUi/addHealthRwdBtn");
        // If the reward followed the placement current at the end of the video, the Deagle's
        // reserve would grow and health would stay at 29. The assertions below rule out both.
        RwdPlacement = RewardPlacement.game_add_bullet;
        run.FinishVideo();
        Assert.Equal(100f, run.Health.CurrentHealth);
        Assert.False(ctrl.isLowHealth);
        Assert.Equal(deagle, run.Inventory.Reserve(Stock.Deagle));
        Assert.False(run.Shown("gameUi/addHealthRwdBtn"));
    }

    [Theory]
    [InlineData(29f, true)]
    [InlineData(30f, false)]
    public void A_hit_below_30_health_offers_the_health_video_once_for_five_seconds(float left, bool offered)
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        // Hit takes off exactly the given amount, so 71 leaves 29 and 70 leaves 30. The limit
        // itself is not low health.
        run.Hit(100f - left);
        Assert.Equal(offered, run.Ctrl.isLowHealth);
        Assert.Equal(offered, run.Shown("gameUi/addHealthRwdBtn"));
        // The extra 0.05 seconds puts each reading just past a tick of the countdown: 4 at 1.05
        // seconds, 1 at 4.05, and gone at 5.05.
        run.Game.Advance(1.05f);
        // The heartbeat and the red overlay come with the level clock's next second.
        Assert.Equal(offered, run.Shown("lowHealthBG"));
        if (!offered) return;
        Assert.Equal("4", run.Text("gameUi/addHealthRwdBtn/time"));
        run.Game.Advance(3f);
        Assert.Equal("1", run.Text("gameUi/addHealthRwdBtn/time"));
        run.Game.Advance(1f);
        Assert.False(run.Shown("gameUi/addHealthRwdBtn"));
        // Health drops from 29 to 24, still under the limit, yet the offer does not come back.
        run.Hit(5f);
        Assert.False(run.Shown("gameUi/addHealthRwdBtn"));
    }

    [Fact]
    public void Hits_vary_a_damage_record_by_up_to_five_below_never_under_nothing_and_a_medical_kit_stops_at_full()
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        var health = run.Health;
        var taken = new HashSet<float>();
        // The set must end up holding all six whole values from 15 to 20, so there have to be
        // enough hits for each to turn up. Health is put back to 100 every round so that a round
        // measures one hit only.
        for (var i = 0; i < 200; i++)
        {
            health.CurrentHealth = 100f;
            health.TakeDamage(new DamageInfo(20f));
            taken.Add(100f - health.CurrentHealth);
        }
        Assert.Equal([15f, 16f, 17f, 18f, 19f, 20f], taken.Order());
        // Five less than a record of 2 would be a negative hit, which heals. Starting at 90 and
        // not at full health leaves room for such a rise to be seen.
        for (var i = 0; i < 50; i++)
        {
            health.CurrentHealth = 90f;
            health.TakeDamage(new DamageInfo(2f));
            Assert.InRange(health.CurrentHealth, 88f, 90f);
        }
        health.CurrentHealth = 100f;
        // The run's own Hit has no spread, which is why the other tests can reckon with exact
        // health.
        run.Hit(20f);
        Assert.Equal(80f, health.CurrentHealth);

        health.CurrentHealth = 70f;
        run.Ctrl.AddPlayerHealth(100);
        // Health is read once the kit's sound has had time to play, or after a second if there is
        // no clip. 70 plus 100 has to stop at 100.
        run.Game.Advance((run.Ctrl.useMedicalSound?.length ?? 1f) + 0.1f);
        Assert.Equal(100f, health.CurrentHealth);
    }

    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(79.9f, 0.4f)]
    [InlineData(60f, 0.4f)]
    [InlineData(40f, 0.6f)]
    [InlineData(20f, 0.8f)]
    [InlineData(19f, 0.5f)]
    [InlineData(1f, 0.5f)]
    public void The_supply_drop_is_likelier_the_more_the_player_is_hurt(float health, float chance)
    {
        // The rows follow steps in health: none at 80, 0.4 from just below it down to 60, 0.6 at
        // 40, 0.8 at 20. Under 20 the chance falls back to 0.5.
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        run.Health.CurrentHealth = health;
        const int draws = 4000;
        var drops = Enumerable.Range(0, draws).Count(_ => run.Ctrl.TryShowSupplyDrop());
        // With 4000 draws the standard deviation of the share is at most about 0.008, so a margin
        // of 0.03 is nearly four deviations wide and a chance failure is rare.
        Assert.InRange(drops / (float)draws, chance - 0.03f, chance + 0.03f);
        // Raised by hand because drawing does not raise it; otherwise the count above could never
        // pass one. Once it is up, no draw may succeed at any health.
        run.Ctrl.hasShowSupplyDrop = true;
        Assert.DoesNotContain(true, Enumerable.Range(0, 200).Select(_ => run.Ctrl.TryShowSupplyDrop()));
    }

    [Theory]
    [InlineData(SupplyType.ShotShield, "shieldBtn", 10)]
    [InlineData(SupplyType.LongShield, "shieldBtn", 30)]
    [InlineData(SupplyType.HalfMedicalKit, "halfMedicalKitBtn", 10)]
    [InlineData(SupplyType.FullMedicalKit, "fullMedicalKitBtn", 10)]
    public void A_granted_supply_pops_in_the_middle_and_settles_at_its_button_place_alone(SupplyType supply, string granted, int shieldSeconds)
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        var ctrl = run.Ctrl;
        var gameUi = ctrl.gameUi!.transform;
        // Builds a button under the game UI. Each gets its own x, so a button that settled at
        // another's place would be noticed. Parenting with false keeps the local values, and the
        // anchored position is set after it so that it counts from the new parent.
        Button Made(string name, float x)
        {
            var go = GameObject.Create<RectTransform>(name);
            go.transform.SetParent(gameUi, false);
            ((RectTransform)go.transform).anchoredPosition = new System.Numerics.Vector2(x, -300);
            go.AddComponent<Image>();
            return go.AddComponent<Button>();
        }
        (ctrl.shieldBtn, ctrl.halfMedicalKitBtn, ctrl.fullMedicalKitBtn) = (Made("shieldBtn", 600), Made("halfMedicalKitBtn", 500), Made("fullMedicalKitBtn", 400));
        ctrl.shieldTimeText = new GameObject("shieldTimeText").AddComponent<Text>();
        ctrl.shieldFillImage = new GameObject("shieldFillImage").AddComponent<Image>();
        // Starts empty, so the full fill asserted at the end can only come from the grant.
        ctrl.shieldFillImage.fillAmount = 0f;
        var buttons = new[] { ctrl.shieldBtn, ctrl.halfMedicalKitBtn, ctrl.fullMedicalKitBtn };
        // Taken before the grant, which moves the button to the supply start point at once.
        var home = buttons.Single(b => b.name == granted).transform.position;

        ctrl.ShowGetSupplyResult(supply);
        Assert.Equal(ctrl.supplyStartTra!.position, buttons.Single(b => b.name == granted).transform.position);
        run.Game.Advance(1f);

        Assert.Equal([granted], buttons.Where(b => b.gameObject.activeSelf).Select(b => b.name));
        Assert.Equal(home, buttons.Single(b => b.name == granted).transform.position);
        // A second has passed and the shield still has its full time, so receiving it does not
        // start the countdown. The kit rows expect 10 here as well, although they grant no shield.
        Assert.Equal(shieldSeconds, ctrl.shieldTime);
        if (granted != "shieldBtn") return;
        Assert.Equal(shieldSeconds + "s", ctrl.shieldTimeText.text);
        Assert.Equal(1f, ctrl.shieldFillImage.fillAmount);
    }

    [Fact]
    public void Firing_an_empty_weapon_turns_the_ammunition_button_into_a_five_second_offer_once()
    {
        // The saved Deagle ammunition is emptied before the load, so wielding finds nothing to put
        // in the clip and both counts are zero.
        using var run = ContinueRun.Start(GameMode.Classic, beforeLoad: () => SetDeagleBulletCount(0));
        run.Wield(Stock.Deagle.kitWeapon);
        Assert.Equal((0, 0), (run.Inventory.Loaded(Stock.Deagle), run.Inventory.Reserve(Stock.Deagle)));
        Assert.True(run.Shown("gameUi/addBulletRwdBtn"));
        // The button is already up with an empty weapon but carries no countdown; the failed shot
        // is what starts one.
        Assert.Equal("", run.Text("gameUi/addBulletRwdBtn/time"));

        Assert.False(run.Hub.TryFire());
        Assert.Equal("5", run.Text("gameUi/addBulletRwdBtn/time"));
        run.Game.Advance(5.05f);
        Assert.False(run.Shown("gameUi/addBulletRwdBtn"));

        // Once the countdown has taken it away, only the second ammunition button is left.
        run.Game.Advance(0.5f);
        Assert.False(run.Hub.TryFire());
        Assert.False(run.Shown("gameUi/addBulletRwdBtn"));
        // The second button still grants a full Deagle reward of 24, so using up the timed offer
        // does not block ammunition videos.
        run.Watch("gameUi/VideoAddBulletBtn");
        Assert.Equal(24, run.Inventory.Reserve(Stock.Deagle));
    }

    [Fact]
    public void The_supply_screen_opens_only_while_the_level_runs_and_the_player_stands()
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        var ctrl = run.Ctrl;
        // A named empty object stands in for the supply screen, so opening it shows up as exactly
        // one child of the panel parent.
        ctrl.supplyUi = run.Game.Engine.Templates.Register("FixtureSupplyUi", () => new GameObject("FixtureSupplyUi"));

        isPlayerDie = true;
        ctrl.ShowSupplyChoiceUI();
        Assert.Empty(ctrl.panelParent!.children);
        isPlayerDie = false;
        ctrl.ShowSupplyChoiceUI();
        Assert.Equal(["FixtureSupplyUi"], ctrl.panelParent.children.Select(c => c.name));
        // Killing every enemy ends the level. The screen opened before stays in place, so a count
        // of one means that the third call added nothing.
        run.Level.Enemies.ForEach(e => e.Die(run.Level.PlayerIdentity));
        ctrl.ShowSupplyChoiceUI();
        Assert.Single(ctrl.panelParent.children);
    }
}
