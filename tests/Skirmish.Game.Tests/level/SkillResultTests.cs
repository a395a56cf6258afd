/*
 * Checks how a won skill changes the four static bullet modifiers and how long the change lasts.
 * Each result is shown through ShowGetSkillResult; a free skill ends after 65 seconds, while one
 * won by video stays for the level. The tests set isFreeSkill before that call when they need a
 * given kind, then move time on with Advance and compare the modifiers.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class SkillResultTests
{
    /// <summary>
    /// The order is damage, force, pig, tomb, and plain bullets are (1, 1, false, false). Comparing
    /// all four at once also catches a skill that changes a modifier it should leave alone.
    /// </summary>
    static (int, int, bool, bool) Modifiers => (BulletDamageMult, BulletForceMult, BulletPigMagic, BulletTombMagic);

    /// <summary>
    /// DoubleForce multiplies the force by 4, not by 2 as its name suggests.
    /// </summary>
    [Theory]
    [InlineData(SkillType.DoubleDamage, 2, 1, false, false, "damageObj")]
    [InlineData(SkillType.DoubleForce, 1, 4, false, false, "forceObj")]
    [InlineData(SkillType.PigMagic, 1, 1, true, false, "pigObj")]
    [InlineData(SkillType.TombMagic, 1, 1, false, true, "tombObj")]
    public void A_skill_won_by_video_changes_the_bullets_to_the_end_of_the_level(SkillType skill, int damage, int force, bool pig, bool tomb, string face)
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        run.Ctrl.isFreeSkill = false;
        run.Ctrl.ShowGetSkillResult(skill);
        run.Game.Advance(1f);

        Assert.Equal((damage, force, pig, tomb), Modifiers);
        Assert.True(run.Shown($"gameUi/skillResultObj/{face}"));
        Assert.Single(new[] { "damageObj", "forceObj", "pigObj", "tombObj" }, f => run.Shown($"gameUi/skillResultObj/{f}"));
        Assert.Equal(run.Ctrl.skillResultEndPos!.position, run.Ctrl.skillResultObjTra!.position);
        // Two minutes is well past the 65 seconds of a free skill, so a clock started by mistake
        // would show.
        run.Game.Advance(120f);
        Assert.Equal((damage, force, pig, tomb), Modifiers);
    }

    [Fact]
    public void A_free_skill_runs_out_after_65_seconds_and_a_video_brings_it_back_for_good()
    {
        using var run = ContinueRun.Start(GameMode.Classic);
        var again = new GameObject("reActiveSkillBtn").AddComponent<Button>();
        // The button starts inactive, so finding it active later proves that the end of the skill
        // switched it on.
        again.gameObject.SetActive(false);
        run.Ctrl.reActiveSkillBtn = again;
        run.Ctrl.isFreeSkill = true;
        run.Ctrl.ShowGetSkillResult(SkillType.DoubleDamage);

        // The two steps reach 64.8 and 65.2 seconds, which brackets the end of the free skill
        // closely.
        run.Game.Advance(64.8f);
        Assert.Equal((2, 1, false, false), Modifiers);
        Assert.False(again.gameObject.activeSelf);
        run.Game.Advance(0.4f);
        Assert.Equal((1, 1, false, false), Modifiers);
        Assert.True(again.gameObject.activeSelf);
        Assert.Equal(0f, run.Ctrl.skillTimeFillImage!.fillAmount);

        // The re-activate button's video (asked for as that button asks).
        run.WatchFor(RewardPlacement.reactive_double_damage);
        Assert.Equal((2, 1, false, false), Modifiers);
        Assert.False(again.gameObject.activeSelf);
        Assert.Equal(1f, run.Ctrl.skillTimeFillImage.fillAmount);
        // 90 more seconds outlast a second free period, so the video must not have restarted the
        // clock.
        run.Game.Advance(90f);
        Assert.Equal((2, 1, false, false), Modifiers);
    }

    [Fact]
    public void The_level_after_a_skill_level_starts_with_plain_bullets()
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady: false);
        run.Ctrl.isFreeSkill = true;
        run.Ctrl.ShowGetSkillResult(SkillType.DoubleForce);
        run.Game.Advance(2f);
        var first = run.Ctrl;

        ResultExits.Replay();
        // The static instance may still be the old controller for a while, so the wait asks for a
        // different one whose side choice is showing.
        run.Game.RunUntil(() => GameCtrl.instance is { } c && c != first && c.choosePartUi is { gameObject.activeSelf: true }, 3f, "the level again");

        Assert.Equal((1, 1, false, false), Modifiers);
        run.Level.Choose(TeamSide.Police);
        // The first level's free-skill clock does not run into this one.
        GameCtrl.instance!.ShowGetSkillResult(SkillType.PigMagic);
        // The first clock had about 63 seconds left, so 70 seconds carry play past the moment it
        // would have reset the modifiers.
        run.Game.Advance(70f);
        Assert.Equal((1, 1, true, false), Modifiers);
    }
}
