/*
 * Plays out what follows the player's fall: the offer to continue for a video, the reborn screen
 * of Death mode, and the loss or revival they lead to. ContinueRun starts a loaded level with the
 * spawn shield gone; a test then kills or hits the player, presses buttons and lets time pass.
 * Results are read from GameCtrl, the player's health and event hub, and the static fields of
 * GameData.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>
/// GameData's lists and flags are static, so these tests must not run beside others that boot a
/// game.
/// </summary>
[Collection(GameCollection.Name)]
public class ContinueTests
{
    const string ContinueUi = "continueUI";

    /// <summary>
    /// Each row is mode, video ready, the player's answer and the expected outcome. "none" matches
    /// no case of the answer switch, so nothing is pressed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, false, "none", "lost")]
    [InlineData(GameMode.Classic, true, "completed", "continued")]
    [InlineData(GameMode.Zombie, true, "completed", "continued")]
    [InlineData(GameMode.Classic, true, "skipped", "countdown resumed")]
    [InlineData(GameMode.Challenge, true, "closed", "lost")]
    [InlineData(GameMode.Classic, true, "closed", "lost")]
    [InlineData(GameMode.Death, true, "none", "reborn screen")]
    [InlineData(GameMode.Death, false, "none", "reborn screen")]
    public void A_fall_is_a_continue_offer_only_outside_Death_mode_with_a_video_ready_and_the_death_counts_once(
        GameMode mode, bool videoReady, string answer, string outcome)
    {
        using var run = ContinueRun.Start(mode, videoReady);
        var ctrl = run.Ctrl;
        // Taken before the fall, so the later comparisons show that neither the offer nor a
        // skipped video costs level time.
        var clock = ctrl.leftTimeCount;
        run.Kill();
        Assert.True(isPlayerDie && run.Level.PlayerIdentity.isDie);

        var offered = mode != GameMode.Death && videoReady;
        run.Game.Play(0.5f);
        Assert.Equal(offered, run.Shown(ContinueUi));
        Assert.Equal(offered, ctrl.IsContinueOfferUp);
        if (offered)
        {
            Assert.False(run.Shown("gameUi"));
            // Three seconds of the countdown go; the level clock stands still meanwhile.
            run.Game.Play(3f);
            // The fill grows by about a tenth per second, so 3 s of a ten-second countdown give
            // roughly 0.3. The range allows for the offer appearing somewhat after the fall.
            Assert.InRange(ctrl.contineLeftImage!.fillAmount, 0.28f, 0.34f);
            Assert.Equal(clock, ctrl.leftTimeCount);
        }
        // Used by the skipped case, to show that the countdown goes on from here and does not
        // restart.
        var standing = ctrl.contineLeftImage?.fillAmount ?? 0f;

        switch (answer)
        {
            case "completed": run.Watch(ContinueRun.VideoContinue); break;
            case "skipped": run.Watch(ContinueRun.VideoContinue, toTheEnd: false); break;
            case "closed": run.Click(ContinueRun.CloseContinue); break;
        }

        switch (outcome)
        {
            case "lost":
                Assert.True(isGameOver && !ctrl.isPlayerWin);
                Assert.False(run.Shown(ContinueUi));
                break;
            case "continued":
                Assert.False(isGameOver || isPlayerDie || run.Level.PlayerIdentity.isDie);
                Assert.Equal(run.Health.MaxHealth, run.Health.CurrentHealth);
                Assert.True(run.Hub.allowGameplayInput && !run.Hub.Dead.active);
                Assert.False(run.Shown(ContinueUi));
                Assert.True(run.Shown("gameUi"));
                // An accepted continue cancels the fall, so no death is counted until the second
                // one.
                Assert.Equal(0, TotalNumberOfDie);
                Assert.True(Skirmish.Platform.Input.GameInput.Of(run.Game.Engine).cursorCaptured, "the mouse does not look around again");
                // The second fall of the level ends it at once.
                run.Kill();
                Assert.True(isGameOver && !ctrl.isPlayerWin);
                Assert.False(ctrl.IsContinueOfferUp);
                break;
            case "countdown resumed":
                Assert.True(run.Shown(ContinueUi) && !isGameOver);
                // Closing the video and the 0.6 s played after it may add at most 0.02, about 0.2
                // s of countdown, so the countdown stands still for most of that time.
                Assert.InRange(ctrl.contineLeftImage!.fillAmount, standing, standing + 0.02f);
                Assert.Equal(clock, ctrl.leftTimeCount);
                // About 7 of the 10 s are left: 6.4 s is still too short to end the level, and 1 s
                // more ends it.
                run.Game.Play(6.4f);
                Assert.False(isGameOver);
                run.Game.Play(1f);
                Assert.True(isGameOver && !ctrl.isPlayerWin);
                Assert.Equal(clock, ctrl.leftTimeCount);
                break;
            case "reborn screen":
                Assert.True(run.Shown("rebornUi") && !isGameOver);
                Assert.True(MySoundUtility.SoundOff);
                break;
        }

        // Outlasts a whole countdown, so one left running would show up as a second death or a
        // reopened offer.
        run.Game.Play(12f);
        // The continued rows also reach 1, from their second fall; the reborn screen alone counts
        // nothing.
        Assert.Equal(outcome is "reborn screen" ? 0 : 1, TotalNumberOfDie);
        Assert.False(run.Shown(ContinueUi));
    }

    [Fact]
    public void A_level_that_ends_while_the_offer_is_up_closes_it_and_keeps_its_outcome()
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        run.Kill();
        run.Game.Play(1f);
        Assert.True(run.Ctrl.IsContinueOfferUp);

        // A grenade thrown before the fall takes the last enemies.
        run.Level.Enemies.ForEach(e => e.Die(run.Level.PlayerIdentity));

        Assert.True(isGameOver && run.Ctrl.isPlayerWin);
        Assert.False(run.Shown(ContinueUi));
        // Longer than the countdown has left, so one that was not stopped would turn the win into
        // a loss and count a death.
        run.Game.Play(12f);
        Assert.True(run.Ctrl.isPlayerWin);
        Assert.Equal(0, TotalNumberOfDie);
    }

    [Fact]
    public void The_Death_mode_revive_stands_the_player_at_a_marker_of_its_side_behind_a_two_second_shield()
    {
        using var run = ContinueRun.Start(GameMode.Death);
        var ctrl = run.Ctrl;
        run.Kill();
        Assert.False(run.Level.Ui.IsInteractable($"{ContinueRun.Hud}/rebornUi/playerRebornBtn"));
        // The button cannot be pressed at first and opens once its image has filled, so the test
        // waits for the button and then checks the fill.
        run.Game.RunUntil(() => ctrl.playerRebornBtn!.interactable, 15f, "the reborn button filling up");
        Assert.True(((Skirmish.Platform.UI.Image)ctrl.playerRebornBtn!.targetGraphic!).fillAmount >= 1f);

        run.Click("rebornUi/playerRebornBtn");

        Assert.False(run.Shown("rebornUi"));
        Assert.False(MySoundUtility.SoundOff);
        Assert.False(isPlayerDie || run.Level.PlayerIdentity.isDie);
        Assert.Equal(run.Health.MaxHealth, run.Health.CurrentHealth);
        Assert.True(run.Hub.allowGameplayInput && !run.Hub.Dead.active);
        // Skips the first collected entry, as FixtureSoldier does with the waypoints, and keeps
        // the police markers because ContinueRun.Start chose the police side.
        var policeMarkers = PlayerBornPos.CollectMarkers().Skip(1)
            .Where(m => m.GetComponent<MyGizmo>()?.gizmoTag == MyGizmo.GizmoTag.PlayerAPolice).Select(m => m.position).ToList();
        Assert.Contains(run.Level.Player.transform.position, policeMarkers);

        Assert.True(ctrl.IsPlayerShielded);
        // While the shield is up the DamageRelay is disabled, and a hit of 40 leaves health at its
        // maximum. The same hit costs 40 once the relay is back on.
        Assert.False(run.Level.Player.GetComponentInChildren<DamageRelay>(includeInactive: true)!.enabled);
        run.Hit(40f);
        Assert.Equal(run.Health.MaxHealth, run.Health.CurrentHealth);
        // Checks at 1.9 s and 2.1 s bracket the two-second shield.
        run.Game.Advance(1.9f);
        Assert.True(ctrl.IsPlayerShielded);
        run.Game.Advance(0.2f);
        Assert.False(ctrl.IsPlayerShielded);
        Assert.True(run.Level.Player.GetComponentInChildren<DamageRelay>(includeInactive: true)!.enabled);
        run.Hit(40f);
        Assert.Equal(run.Health.MaxHealth - 40f, run.Health.CurrentHealth);
    }

    [Fact]
    public void Leaving_a_level_from_the_reborn_screen_leaves_sounds_on_normal_speed_and_the_sides_empty()
    {
        using var run = ContinueRun.Start(GameMode.Death);
        run.Kill();
        Assert.True(MySoundUtility.SoundOff);
        // The lists must hold soldiers now, or finding them empty after leaving would prove
        // nothing.
        Assert.NotEmpty(PoliceList.Concat<object>(TerroristList));
        // Stops time on purpose, so the 1 read after the replay must come from leaving the level.
        Time.timeScale = 0f;

        ResultExits.Replay();
        run.Game.Frame();

        Assert.False(MySoundUtility.SoundOff);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(PoliceList);
        Assert.Empty(TerroristList);
    }

    [Fact]
    public void Without_a_skill_screen_the_side_choice_loads_the_level_even_with_a_video_ready()
    {
        // Uses LevelRun directly because ContinueRun.Start would already have chosen the side,
        // before skillUi could be taken away.
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall);
        run.Game.WaitForRewardedVideo();
        run.Ctrl.skillUi = null;
        run.Choose(TeamSide.Police);
        // No frame is played after the choice, so the level has to load within that call.
        Assert.True(run.Ctrl.hasLoadLevel);
        Assert.Empty(run.Ctrl.panelParent!.children);
    }

    [Theory]
    [InlineData(GameMode.Classic, 1)]
    [InlineData(GameMode.Death, 0)]
    public void A_hit_cries_out_a_moment_later_and_the_fall_cries_unless_the_reborn_screen_muted_the_level(GameMode mode, int cries)
    {
        using var run = ContinueRun.Start(mode, videoReady: false);
        // Adds up the plays of the given names, since a cry may be either of two sounds and the
        // test must not depend on which one.
        int Plays(params string[] names) => names.Sum(n => run.Game.Audio.PlaysOf(n).Count());
        var pain = new[] { SoundNames.Pain1, SoundNames.Pain2 };
        var death = new[] { SoundNames.Death1, SoundNames.Death2 };

        run.Hit(10f);
        // The cry comes between 0.25 s and 0.35 s after the hit.
        run.Game.Advance(0.25f);
        Assert.Equal(0, Plays(pain));
        run.Game.Advance(0.1f);
        Assert.Equal(1, Plays(pain));

        run.Kill();
        run.Game.Advance(0.1f);
        // In Death mode the reborn screen has switched sounds off by the time of the fall's cry,
        // hence 0 there and 1 in Classic.
        Assert.Equal(cries, Plays(death));
    }
}
