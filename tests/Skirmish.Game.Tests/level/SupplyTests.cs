/*
 * Plays Classic levels to check the supply screen, the pigs that bring it and the medical kit it
 * can grant. The screen tests open it through the level controller, press its buttons by UI path,
 * then let the game play on so that closing can finish before they read the pause state, the time
 * scale and the granted buttons. The pig tests place pigs in the level and wait for them to
 * arrive, wander or stay. Pause, time scale and the player's kit are static state, so the class
 * sits in the shared xUnit collection, whose tests do not run in parallel with one another.
 */
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Supply;
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class SupplyTests
{
    const string Screen = "panelParent/" + GameCtrl.SupplyUiTemplate;

    /// <summary>
    /// Inactive screens are found too, so null means the screen has left the panel parent, not
    /// merely that it is hidden.
    /// </summary>
    static SupplyUi? Open(ContinueRun run) => run.Ctrl.panelParent!.GetComponentInChildren<SupplyUi>(includeInactive: true);

    static bool Paused => FirstPersonKit.Current.pause.isPaused;

    /// <summary>The offers of the choice panel in entry order: two pairs, each a free one beside a video one.</summary>
    static readonly string[] Offers = ["freeGetHuDunBtn", "videoGetMedicalKitBtn", "freeGetMedicalKitBtn", "videoGetHuDunBtn"];

    /// <summary>
    /// A grant is read from the level's own UI: a supply counts as given when its button is shown.
    /// The result keeps the order shield, half kit, full kit, and comparing it with a one-element
    /// list also fails on an extra grant.
    /// </summary>
    static string[] Granted(ContinueRun run) =>
        [.. new[] { run.Ctrl.shieldBtn, run.Ctrl.halfMedicalKitBtn, run.Ctrl.fullMedicalKitBtn }
            .Where(b => run.Level.Ui.IsShown(UiPath.Of(b!))).Select(b => b!.name)];

    /// <summary>
    /// The card number picks both the holder and the button name, so card 2 gives
    /// choiceSupplyObj2/freeGetMedicalKitBtn. Offers must therefore stay in card order.
    /// </summary>
    static string Offer(int card) => $"{Screen}/supplyChoicePanel/choiceSupplyObjs/choiceSupplyObj{card}/{Offers[card]}";

    [Theory]
    [InlineData(0, "shieldBtn", 10)]
    [InlineData(1, "fullMedicalKitBtn", 10)]
    [InlineData(2, "halfMedicalKitBtn", 10)]
    [InlineData(3, "shieldBtn", 30)]
    public void A_supply_choice_pauses_the_game_and_grants_the_first_choice_once(int card, string granted, int shieldSeconds)
    {
        // The name prefix decides whether a video is made ready: cards 1 and 3 need one, cards 0
        // and 2 do not.
        var video = Offers[card].StartsWith("video", StringComparison.Ordinal);
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: video);
        run.Ctrl.ShowSupplyChoiceUI();
        var ui = Open(run)!;
        Assert.True(Paused);
        Assert.Equal(0f, Time.timeScale);
        // Clearing the lowest bit gives the first card of the pair: 0 and 1 give 0, 2 and 3 give
        // 2. Below, card ^ 1 flips the same bit to reach the other offer of that pair, so 3
        // becomes 2.
        var pair = card & ~1;
        ui.ShowChoicePanel(pair);
        run.Game.Play(0.3f);
        Assert.Equal([pair, pair + 1], Enumerable.Range(0, 4).Where(i => ui.choiceSupplyObjs[i]!.activeSelf));

        run.Click(Offer(card));
        if (video) run.FinishVideo();
        // A second press, on either offer, while the screen goes gives nothing more.
        if (Open(run) is not null && run.Shown($"{Screen}/supplyChoicePanel"))
            run.Click(Offer(card ^ 1));
        run.Game.Play(1f);

        Assert.Null(Open(run));
        Assert.False(Paused);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([granted], Granted(run));
        // The medical kit rows expect 10 as well, so this also checks that only the video shield
        // raises the time to 30.
        Assert.Equal(shieldSeconds, run.Ctrl.shieldTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_supply_screen_lets_the_game_run_and_grants_nothing(bool wheel)
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        run.Ctrl.ShowSupplyChoiceUI();
        var ui = Open(run)!;
        // Both panels have their own close button, and either one must end the pause without a
        // grant.
        if (wheel) ui.ShowWheelPanel();
        else ui.ShowChoicePanel(0);
        run.Game.Play(0.3f);
        run.Click(wheel ? $"{Screen}/randomSupplyPanel/closeRandomSupplyPanelBtn" : $"{Screen}/supplyChoicePanel/closeSupplyChoicePanelBtn");
        run.Game.Play(0.5f);
        Assert.Null(Open(run));
        Assert.False(Paused);
        Assert.Empty(Granted(run));
    }

    [Theory]
    [InlineData(1, "shieldBtn", 10)]
    [InlineData(3, "halfMedicalKitBtn", 10)]
    [InlineData(0, "fullMedicalKitBtn", 10)]
    [InlineData(2, "shieldBtn", 30)]
    public void A_wheel_spin_gives_its_free_slot_when_it_stops_and_its_video_slot_after_the_video(int slot, string granted, int shieldSeconds)
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        run.Ctrl.ShowSupplyChoiceUI();
        var ui = Open(run)!;
        ui.ShowWheelPanel();
        run.Game.Play(0.3f);
        ui.Spin(slot);
        // The flag stays set while the wheel turns. Waiting on it rather than for a fixed time
        // keeps the test independent of the spin's exact length, up to nine seconds.
        run.Game.PlayUntil(() => !ui.startTrunAroundRandomSupply, 9f, "the supply wheel stopping");
        // The slot is worked out again from the angle the ring came to rest at, so the wheel must
        // show the same slot as the one that pays.
        Assert.Equal(slot, Skirmish.Game.Level.Skills.PrizeWheel.SlotAt(SupplyUi.WheelSlots, ui.circleLayoutGroup!.initAngle));
        // Even slots are the video ones: 0 and 2 wait for a video, 1 and 3 pay as soon as the
        // wheel stops.
        var video = slot % 2 == 0;
        if (video)
        {
            // Until the video has finished the game must stay paused with nothing granted;
            // otherwise the prize could be had without watching.
            Assert.True(Paused);
            Assert.Empty(Granted(run));
            run.FinishVideo();
        }
        run.Game.Play(0.5f);
        Assert.Null(Open(run));
        Assert.False(Paused);
        Assert.Equal([granted], Granted(run));
        Assert.Equal(shieldSeconds, run.Ctrl.shieldTime);
    }

    // A walkable point about six metres from the player that a walker can reach from the player's place.
    static Vector3 GroundNear(Vector3 player)
    {
        var path = new NavPath();
        // Sixteen tries go once round the player in steps of 22.5 degrees. For i = 4 the angle is
        // a quarter turn and the offset is about (0, 0, 6).
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var p = player + new Vector3(6f * MathF.Cos(a), 0f, 6f * MathF.Sin(a));
            // Sampling may move the point by up to 1.5 metres, so the path is calculated to the
            // point that was hit. A partial path is refused, because a pig sent from there might
            // never reach the player.
            if (NavMesh.SamplePosition(p, out var hit, 1.5f) && NavMesh.CalculatePath(player, hit.position, path) && path.status == NavPathStatus.PathComplete)
                return hit.position;
        }
        throw new InvalidOperationException("no reachable ground near the player");
    }

    [Fact]
    public void The_pig_with_the_drop_runs_to_the_player_and_opens_the_supply_screen_there_and_a_pig_without_it_only_wanders()
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        var player = run.Level.Player.transform.position;
        var ground = GroundNear(player);
        // Both pigs start one unit above the same ground point, and only the first gets the run
        // message, so any difference between them comes from that message.
        var pig = EngineObject.Instantiate(run.Game.Engine.Templates.Get(PigTemplate.Name), ground + Vector3.UnitY, Quaternion.Identity);
        var wanderer = EngineObject.Instantiate(run.Game.Engine.Templates.Get(PigTemplate.Name), ground + Vector3.UnitY, Quaternion.Identity);
        pig.SendMessage(NewEnemy.PigRunMessage);
        Assert.True(run.Ctrl.hasShowSupplyDrop);
        Assert.True(pig.GetComponent<PigCtrl>()!.supplyFXObj!.activeSelf);

        // The reference itself is never set to null; it tests false once the engine object is
        // gone, which is how the pig's arrival is seen.
        run.Game.PlayUntil(() => !pig, 20f, "the pig reaching the player");
        // A squared distance under 0.01 means the player moved less than 0.1 metres, so it was the
        // pig that covered the ground.
        Assert.True(Vector3.DistanceSquared(player, run.Level.Player.transform.position) < 0.01f, "the player stood still");
        Assert.NotNull(Open(run));
        Assert.True(Paused);

        // The other pig walks off to points of its own and never hands anything over.
        var walker = wanderer.GetComponent<PigCtrl>()!;
        Assert.False(walker.hasArrived);
        var target = walker.myTargetPos;
        Assert.InRange(Vector3.Distance(target, ground), 4f, 16.5f);
        Assert.False(walker.supplyFXObj!.activeSelf);
        // The drop may open either panel, so the close button is picked by whichever one is shown.
        run.Click($"{Screen}/{(run.Shown($"{Screen}/supplyChoicePanel") ? "supplyChoicePanel/closeSupplyChoicePanelBtn" : "randomSupplyPanel/closeRandomSupplyPanelBtn")}");
        run.Game.Play(10f);
        Assert.True(wanderer);
        Assert.Null(Open(run));
    }

    [Fact]
    public void A_medical_kit_heals_over_its_sound_with_icons_rising_three_at_a_time_that_are_used_again()
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        var ctrl = run.Ctrl;
        var kit = ctrl.myMedicalKit!;
        // Healing is spread over the length of the sound, so the waits below are counted from it
        // and follow a change of clip.
        var seconds = ctrl.useMedicalSound!.length;
        run.Health.CurrentHealth = 30f;
        ctrl.ShowGetSupplyResult(SupplyType.HalfMedicalKit);
        run.Game.Play(1f);
        run.Level.Ui.Click(UiPath.Of(ctrl.halfMedicalKitBtn!));

        // This samples the middle of the healing. Health must have left 30 but not yet reached the
        // 80 that a half kit's 50 points lead to.
        run.Game.Play(0.45f);
        var rising = kit.transform.children.Count(c => c.gameObject.activeSelf);
        // Zero is also a multiple of the burst size, so the count must be above zero for the
        // remainder to prove anything.
        Assert.True(rising > 0 && rising % MyMedicalKit.IconsPerBurst == 0, $"{rising} icons rising");
        Assert.InRange(run.Health.CurrentHealth, 30.5f, 79.5f);
        run.Game.Play(seconds + 1f);
        Assert.Equal(80f, run.Health.CurrentHealth);
        var made = kit.transform.childCount;
        Assert.All(kit.transform.children, c => Assert.False(c.gameObject.activeSelf));
        // Once healing ends, every icon ever made must be back in the idle list; one left out
        // could not be used again.
        Assert.Equal(made, kit.canUseImageList.Count);
        Assert.All(kit.transform.children, c => Assert.InRange(c.localPosition.X, MyMedicalKit.Margin, 1920f - MyMedicalKit.Margin - 1f));

        // A second kit reuses the idle icons before it makes new ones.
        run.Health.CurrentHealth = 70f;
        // 70 plus 100 would be 170, so the final check of 100 also covers the upper limit on
        // health.
        ctrl.AddPlayerHealth(100);
        run.Game.Play(0.45f);
        // Fewer idle icons than were made shows that the second kit took some from the list. The
        // later child count allows two new bursts at most.
        Assert.True(kit.canUseImageList.Count < made);
        run.Game.Play(seconds + 1f);
        Assert.Equal(100f, run.Health.CurrentHealth);
        Assert.True(kit.transform.childCount <= made + MyMedicalKit.IconsPerBurst * 2, $"{kit.transform.childCount} icons for {made} before");
    }

    [Fact]
    public void A_soldier_killed_under_pig_magic_turns_into_the_walking_pig_which_carries_no_drop_outside_Challenge_mode()
    {
        using var fight = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        // The magic has to be active before the soldier dies, since the death is what turns him
        // into the pig.
        fight.Ctrl.ShowGetSkillResult(SkillType.PigMagic);
        var soldier = fight.Soldiers[0];
        fight.Game.Advance(2.5f);
        soldier.DoDie(fight.Player.identity, soldier.myRoleIdentify);
        fight.Game.Advance(1f);

        Assert.False(soldier.Root.activeSelf);
        var pig = soldier.pigObj!.GetComponent<PigCtrl>();
        Assert.NotNull(pig);
        Assert.False(pig.IsRunningToPlayer);
        Assert.False(fight.Ctrl.hasShowSupplyDrop);
        Assert.Equal(Vector3.One, pig.transform.localScale);
        Assert.True(pig.agent!.isActiveAndEnabled);
    }

    [Fact]
    public void A_pig_with_no_walkable_point_in_reach_stays_where_it_is()
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        var high = run.Level.Player.transform.position + new Vector3(0f, 200f, 0f);
        var pig = EngineObject.Instantiate(run.Game.Engine.Templates.Get(PigTemplate.Name), high, Quaternion.Identity).GetComponent<PigCtrl>()!;
        // Without gravity the pig cannot fall, so its position can be compared exactly with the
        // starting point.
        pig.rigidBody!.useGravity = false;
        run.Game.Advance(3f);
        Assert.True(pig.hasArrived);
        Assert.Equal(high, pig.transform.position);
        // A failed pick still fills the out value with the pig's own position, so a caller that
        // uses it sends the pig nowhere.
        Assert.False(pig.TryPickWalkablePoint(out var stay));
        Assert.Equal(pig.transform.position, stay);
    }
}
