/*
 * Plays the skill offer that can open between the side choice and the start of the level.
 * SkillScreenRun chooses the side with or without a video ready; the tests then force one of the
 * two panels, since the offer may open on either, and follow it to a grant or a refusal. Whichever
 * way out is taken, the screen must go and the level must load. The modifiers are static, so they
 * show both what was granted and what was left over.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Level.Skills;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class SkillScreenTests
{
    /// <summary>
    /// The index is the skill's number on the choice panel, and it is also the offset from
    /// RewardPlacement.double_damage used below.
    /// </summary>
    static readonly string[] VideoButtons = ["videoAddDoubleDamageBtn", "videoAddDoubleForceBtn", "videoGetPigMagicBtn", "videoGetTombMagicBtn"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_side_choice_opens_the_skill_offer_only_with_a_video_ready_and_the_offer_starts_from_plain_bullets(bool videoReady)
    {
        // The static multiplier is spoiled before the start, so plain bullets afterwards prove
        // that it was reset.
        BulletDamageMult = 2;
        using var run = SkillScreenRun.Start(videoReady);
        Assert.Equal(videoReady, run.Ui is not null);
        // Without a video there is no offer to wait for and the level loads at once; with one,
        // loading waits for the screen to close.
        Assert.Equal(!videoReady, run.Ctrl.hasLoadLevel);
        Assert.Equal((1, 1, false, false), SkillScreenRun.Modifiers);
        if (!videoReady) return;
        // One of the two panels, never both.
        Assert.True(run.Shown("skillChoicePanel") ^ run.Shown("randomSkillPanel"));
        Assert.Empty(AIsList);
    }

    [Theory]
    [InlineData(0, 2, SkillType.DoubleDamage)]
    [InlineData(1, 3, SkillType.DoubleForce)]
    [InlineData(2, 0, SkillType.PigMagic)]
    [InlineData(3, 1, SkillType.TombMagic)]
    public void A_choice_video_grants_its_skill_for_the_level_and_the_level_loads_once_when_the_screen_goes(int chosen, int other, SkillType skill)
    {
        using var run = SkillScreenRun.Start();
        var ui = run.Ui!;
        // Whatever the draw, the two skills offered always differ.
        for (var a = 0; a < 4; a++)
            for (var i = 0; i < 10; i++)
            {
                // With -1 the second skill is left to the draw, so it is repeated ten times for
                // each first skill to catch a pair of equals.
                ui.ShowChoicePanel(a, -1);
                var shown = Enumerable.Range(0, 4).Where(s => ui.choiceSkillObjs[s]!.activeSelf).ToList();
                Assert.Equal(2, shown.Count);
                Assert.Contains(a, shown);
            }
        // Naming both skills fixes the pair, so the button to click is known to be there.
        ui.ShowChoicePanel(chosen, other);
        run.Game.Play(0.3f);
        Assert.False(run.Shown("randomSkillPanel"));
        Assert.True(run.Shown($"skillChoicePanel/choiceSkillObjs/choiceSkillObj{other}"));

        run.Click($"skillChoicePanel/choiceSkillObjs/choiceSkillObj{chosen}/{VideoButtons[chosen]}");
        // Choice 2, for example, must ask for the placement two after double_damage.
        Assert.Equal(RewardPlacement.double_damage + chosen, RwdPlacement);
        run.FinishVideo();

        var expected = GameCtrl.ModifiersOf(skill);
        Assert.Equal(expected, SkillScreenRun.Modifiers);
        Assert.False(run.Ctrl.isFreeSkill);
        Assert.Null(run.Ui);
        Assert.True(run.Ctrl.hasLoadLevel);
        var soldiers = AIsList.Count;
        Assert.Equal(run.Ctrl.hasEnemyCount, soldiers);
        // A video skill lasts the level; nothing loads twice.
        run.Game.Play(70f);
        // 70 seconds exceed a free skill's 65, and an unchanged soldier count shows that the level
        // was not loaded again.
        Assert.Equal(expected, SkillScreenRun.Modifiers);
        Assert.Equal(soldiers, AIsList.Count);
    }

    [Fact]
    public void Turning_the_offer_down_starts_the_level_with_plain_bullets()
    {
        using var run = SkillScreenRun.Start();
        // The panel is forced because the offer might have opened on the choice panel, which lacks
        // this close button.
        run.Ui!.ShowWheelPanel();
        run.Game.Play(0.3f);
        run.Click("randomSkillPanel/closeRandomSkillPanelBtn");
        run.Game.Play(0.3f);
        Assert.Null(run.Ui);
        Assert.True(run.Ctrl.hasLoadLevel);
        Assert.Equal(run.Ctrl.hasEnemyCount, AIsList.Count);
        Assert.Equal((1, 1, false, false), SkillScreenRun.Modifiers);
    }

    /// <summary>
    /// The seeds vary the slot the wheel lands on. The test follows whichever kind of slot comes up
    /// and does not demand that both kinds appear.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_spin_lands_under_the_pointer_on_an_even_slot_granted_at_once_or_an_odd_slot_granted_by_its_video(int seed)
    {
        using var run = SkillScreenRun.Start(seed: seed);
        var ui = run.Ui!;
        ui.ShowWheelPanel();
        run.Game.Play(0.3f);
        run.Click("randomSkillPanel/spinSkillBtn");
        Assert.False(run.Level.Ui.IsInteractable($"{SkillScreenRun.Screen}/randomSkillPanel/closeRandomSkillPanelBtn"));
        var wheel = ui.circleLayoutGroup!;
        // After 4 seconds the wheel must still be turning, which shows that nothing is granted
        // before it stops.
        run.Game.Play(4f);
        Assert.True(ui.startTrunAroundRandomSkill);
        Assert.Equal((1, 1, false, false), SkillScreenRun.Modifiers);
        run.WaitForWheel();

        var slot = ui.landedSlot;
        // A slot is 45 degrees wide and the wheel turns in the negative direction, so slot 3 ends
        // 135 degrees beyond the whole turns. SlotAt must then read the same slot back from that
        // angle.
        Assert.Equal(-(PrizeWheel.WholeTurns * 360f + slot * 45f), wheel.initAngle, 0.01f);
        Assert.Equal(slot, PrizeWheel.SlotAt(SkillUi.WheelSlots, wheel.initAngle));
        var skill = SkillUi.WheelPrizes[slot].skill;
        // Even slots are free and odd ones need a video, so slot 4 is granted at once while slot 5
        // waits.
        var free = slot % 2 == 0;
        Assert.Equal(free, run.Ctrl.isFreeSkill);
        if (!free)
        {
            // The prize waits for its video; the spin is spent but the way out is open again.
            Assert.Equal((1, 1, false, false), SkillScreenRun.Modifiers);
            Assert.False(run.Level.Ui.IsInteractable($"{SkillScreenRun.Screen}/randomSkillPanel/spinSkillBtn"));
            run.FinishVideo();
            Assert.False(run.Ctrl.isFreeSkill);
        }
        else run.Game.Play(0.3f);
        Assert.Equal(GameCtrl.ModifiersOf(skill), SkillScreenRun.Modifiers);
        Assert.Null(run.Ui);
        Assert.Equal(run.Ctrl.hasEnemyCount, AIsList.Count);
    }

    [Fact]
    public void A_video_prize_closed_without_its_video_starts_the_level_without_a_skill()
    {
        using var run = SkillScreenRun.Start();
        var ui = run.Ui!;
        ui.ShowWheelPanel();
        run.Game.Play(0.3f);
        // The slot is fixed to an odd one, so a video is sure to be asked for whatever the seed.
        ui.Spin(free: false, slot: 5);
        run.WaitForWheel();
        Assert.Equal(RewardPlacement.random_tomb_magic, RwdPlacement);
        run.Game.Frame();
        run.Level.Ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName));
        // This is as long as FinishVideo waits for a grant, so a skill given wrongly after the
        // early close would already show.
        run.Game.Play(0.7f);
        Assert.Equal((1, 1, false, false), SkillScreenRun.Modifiers);
        // Closing the video leaves the offer open, so the level starts only after the screen is
        // closed as well.
        run.Click("randomSkillPanel/closeRandomSkillPanelBtn");
        run.Game.Play(1f);
        Assert.Null(run.Ui);
        Assert.True(run.Ctrl.hasLoadLevel);
    }
}
