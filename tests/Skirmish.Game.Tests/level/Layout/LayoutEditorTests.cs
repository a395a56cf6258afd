/*
 * Checks the editor in which a player drags and resizes the HUD buttons, from the gesture to the
 * stored values and back into the next level. Most tests start a level with the LayoutRun helpers,
 * open the editor, drag, tap or move the slider, and compare a button's anchored position and
 * scale with the result or with Prefs. Tests about persistence pass one folder to two runs in
 * turn, dispose the first before starting the second, and remove the folder in a finally block.
 * Prefs, Time.timeScale and the editing flag are static, which is why the class shares the
 * non-parallel collection.
 */
using System.Numerics;
using Skirmish.Game.Level.Layout;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Level.Layout.LayoutRun;

namespace Skirmish.Game.Tests.Level.Layout;

[Collection(GameCollection.Name)]
public class LayoutEditorTests
{
    [Fact]
    public void A_dragged_and_resized_button_is_stored_on_save_and_the_next_level_puts_it_back()
    {
        // Both runs use this folder, so the second level can only know the new layout from what
        // the first one stored.
        var folder = Folder();
        try
        {
            Vector2 jumpMoved;
            using (var run = Start(folder))
            {
                var jump = At(run, Jump);
                OpenEditor(run);
                Assert.Equal(0f, Time.timeScale);
                Assert.False(run.Ui.IsShown("GameUiCanvas/MiniMap"), "the minimap stays up while editing");

                run.Ui.Drag(Jump, -300, 100);
                jumpMoved = At(run, Jump);
                Assert.Equal(jump + new Vector2(-300, 100), jumpMoved);
                Assert.True(run.Ui.IsShown(Jump + "/customSelect"), "the dragged button is not highlighted");

                // Only one button is chosen at a time: tapping Reload takes the highlight off Jump
                // and points the slider at Reload.
                Tap(run, Reload);
                Assert.False(run.Ui.IsShown(Jump + "/customSelect"));
                // Scale is the slider value plus 0.5, cut to hundredths: 0.537 gives 1.037 and so
                // 1.03.
                run.Ui.SetSlider(Slider, 0.537f);
                Assert.Equal(1.03f, Scale(run, Reload), 4);
                Assert.Equal("103%", run.Ui.Text(Toolbar + "/sizeValueText"));

                run.Ui.Click(Save);
                run.Game.Frame();
                Assert.False(isInCustomBtn || run.Ui.IsShown(Toolbar));
                Assert.Equal(1f, Time.timeScale);
                Assert.True(run.Ui.IsShown("GameUiCanvas/MiniMap"));
                // The NaN fallback makes a missing key fail the comparison, where 0 or 1 might
                // pass for a stored value.
                Assert.Equal(jumpMoved.X, Prefs.GetFloat("jumpBtnPos.x7", float.NaN));
                Assert.Equal(1.03f, Prefs.GetFloat("reloadBtn7", float.NaN), 4);
            }

            using (var next = Start(folder))
            {
                Assert.Equal(jumpMoved, At(next, Jump));
                Assert.Equal(1.03f, Scale(next, Reload), 4);
                Assert.Equal(1f, Scale(next, Fire));
            }
        }
        finally { Remove(folder); }
    }

    [Fact]
    public void Reset_puts_every_button_back_where_the_first_level_found_it_and_resizes_only_the_chosen_one()
    {
        using var run = Start();
        var designed = new[] { Jump, Fire, Reload }.ToDictionary(p => p, p => At(run, p));
        // The first level stores the designed places under separate Default keys. Reset needs
        // them, as the ordinary keys change with editing.
        Assert.Equal(designed[Jump].X, Prefs.GetFloat("jumpBtnPos.xDefault7", float.NaN));
        Assert.Equal(designed[Fire].Y, Prefs.GetFloat("fireBtn.yDefault7", float.NaN));

        OpenEditor(run);
        run.Ui.Drag(Jump, -250, 60);
        run.Ui.Drag(Fire, -400, 200);
        // The last drag chose Fire, so this sizes Fire to 1.2. The tap then moves the choice to
        // Reload, which the next slider value takes to 0.8.
        run.Ui.SetSlider(Slider, 0.7f);
        Tap(run, Reload);
        run.Ui.SetSlider(Slider, 0.3f);
        Assert.Equal((1.2f, 0.8f), (Scale(run, Fire), Scale(run, Reload)));

        run.Ui.Click(Reset);
        foreach (var (path, at) in designed) Assert.Equal(at, At(run, path));
        Assert.Equal(1f, Scale(run, Reload));
        // Reload was the chosen button, so only its size went back to 1; Fire is in its old place
        // but still enlarged.
        Assert.Equal(1.2f, Scale(run, Fire), 4);
        // Written by the reset itself, as Save is never clicked here.
        Assert.Equal(1f, Prefs.GetFloat("reloadBtn7", float.NaN));
    }

    // The area ends 16 units inside the screen and 240 below its top, under the toolbar.
    [Theory]
    [InlineData(Fire, 3000f, -3000f, 1f, -16f, 16f)]
    [InlineData(Fire, 0f, 3000f, 1f, -120f, 600f)]
    [InlineData(Jump, -3000f, 0f, 1f, -1774f, 400f)]
    // Grown to one and a half at the left edge, the switch button is pulled in to stay whole.
    [InlineData(Switch, -3000f, 0f, 1.5f, -584f, 24f)]
    public void A_button_stays_whole_inside_the_screen_and_below_the_toolbar_at_any_size(string path, float dx, float dy, float size, float x, float y)
    {
        using var run = Start();
        OpenEditor(run);
        // Drags of 3000 units overshoot the screen, so the expected values are where the button is
        // stopped. Resizing comes second, which means a button already at the edge has to be
        // fitted in again as it grows.
        run.Ui.Drag(path, dx, dy);
        // Turns the wanted scale back into a slider value: 1 needs 0.5, and 1.5 needs the full 1.
        run.Ui.SetSlider(Slider, size - 0.5f);
        Assert.Equal(new Vector2(x, y), At(run, path));
    }

    [Fact]
    public void A_narrower_window_pulls_a_button_moved_to_the_far_side_back_on_screen()
    {
        using var run = Start();
        OpenEditor(run);
        run.Ui.Drag(Jump, -3000, 0);
        run.Ui.Click(Save);
        var screen = Skirmish.Platform.UI.UiSystem.Of(run.Game.Engine);
        screen.SetScreenSize(1280, 1080);
        run.Game.Frame();
        // The canvas counts in its own units, not pixels: 1280 pixels come to between 1500 and
        // 1600 units. The expected place is therefore worked out from the measured width.
        var width = ((Skirmish.Platform.UI.RectTransform)run.Ui.Find("GameUiCanvas").transform).rect.width;
        Assert.InRange(width, 1500f, 1600f);
        // The same left stop as in the theory above, where 146 - 1920 = -1774.
        Assert.Equal(146f - width, At(run, Jump).X, 2);
        screen.SetScreenSize(1920, 1080);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1.5f)]
    [InlineData(0.299f, 0.79f)]
    public void The_slider_sizes_the_chosen_button_from_half_to_one_and_a_half_cut_to_hundredths(float slider, float scale)
    {
        using var run = Start();
        OpenEditor(run);
        Tap(run, Grenade);
        run.Ui.SetSlider(Slider, slider);
        // The third row tells cutting from rounding: 0.299 gives 0.799, which becomes 0.79 and not
        // 0.80.
        Assert.Equal(scale, Scale(run, Grenade), 4);
        // A size is stored as soon as the slider moves, without a click on Save.
        Assert.Equal(scale, Prefs.GetFloat("grenadeBtn7", float.NaN), 4);
    }

    [Fact]
    public void The_mouse_wheel_over_a_button_chooses_it_and_steps_its_size()
    {
        using var run = Start();
        OpenEditor(run);
        var events = Skirmish.Platform.UI.UiSystem.Of(run.Game.Engine).Events;
        var c = Rect(run, Grenade).worldCenter;
        var over = new Vector2(c.X, c.Y);
        // Two steps up and one down leave a single step of 0.05. The button was not tapped first,
        // so the wheel alone has to choose it.
        events.ProcessPointer(-5, over, false, scroll: new Vector2(0, 1));
        events.ProcessPointer(-5, over, false, scroll: new Vector2(0, 1));
        events.ProcessPointer(-5, over, false, scroll: new Vector2(0, -1));
        Assert.Equal(1.05f, Scale(run, Grenade), 4);
        Assert.True(run.Ui.IsShown(Grenade + "/customSelect"));
    }

    [Fact]
    public void A_plain_drag_follows_the_point_it_was_grabbed_by_and_stays_in_its_container_only_while_editing()
    {
        using var run = Start();
        var root = Rect(run, "GameUiCanvas");
        // A bare box with only the drag component, placed at (400, 300), shows that dragging works
        // without the rest of a HUD button.
        var box = Skirmish.Game.Level.Hud.HudBuild.Place("plainBox", root, Vector2.Zero, new Vector2(200, 100), new Vector2(400, 300));
        box.gameObject.AddComponent<Skirmish.Platform.UI.Image>();
        var drag = box.gameObject.AddComponent<CustomUIPos>();
        drag.container = Rect(run, "GameUiCanvas/customUI/customArea");
        run.Game.Frame();

        run.Ui.Drag("GameUiCanvas/plainBox", 100, 0);
        // Outside the editor the drag is ignored and the box stays put.
        Assert.Equal(new Vector2(400, 300), box.anchoredPosition);

        OpenEditor(run);
        run.Ui.Drag("GameUiCanvas/plainBox", 150, 40);
        // The box moves by exactly the drag, 400 + 150 and 300 + 40, and does not jump to centre
        // itself on the pointer.
        Assert.Equal(new Vector2(550, 340), box.anchoredPosition);
        run.Ui.Drag("GameUiCanvas/plainBox", -3000, -3000);
        // Stopped at the container's lower left corner, 16 units in from each edge.
        Assert.Equal(new Vector2(16, 16), box.anchoredPosition);
    }

    /// <summary>
    /// Each row holds a key, the damage to do and the text the log must give for it. The damage is
    /// an Action so that it is written inside the run about to load, not when the rows are built.
    /// The rows cover a text, a NaN, a whole number where a fraction belongs, and a size beyond the
    /// slider's range of 0.5 to 1.5.
    /// </summary>
    public static TheoryData<string, Action, string> DamagedLayouts => new()
    {
        { "jumpBtnPos.x7", () => Prefs.SetString("jumpBtnPos.x7", "left"), "(jumpBtn x) holds the text 'left'" },
        { "fireBtn.y7", () => Prefs.SetFloat("fireBtn.y7", float.NaN), "(fireBtn y) holds NaN" },
        { "zoomBtnPos.y7", () => Prefs.SetInt("zoomBtnPos.y7", 12), "(zoomBtn y) holds the whole number 12" },
        { "reloadBtn7", () => Prefs.SetFloat("reloadBtn7", 9f), "(reloadBtn size) holds 9, outside the sizes" },
    };

    [Theory]
    [MemberData(nameof(DamagedLayouts))]
    public void A_damaged_stored_layout_is_logged_by_key_and_the_default_layout_is_used_and_stored(string key, Action damage, string why)
    {
        var folder = Folder();
        try
        {
            Vector2 grenade;
            // The first run stores a sound layout and shows where the grenade button belongs by
            // default.
            using (var first = Start(folder)) grenade = At(first, Grenade);
            using var run = Start(folder, beforeLoad: () =>
            {
                // These two grenade values are valid. They are there to show that one damaged key
                // makes the whole stored layout be dropped, not just the button it belongs to.
                Prefs.SetFloat("grenadeBtnPos.x7", -900f);
                Prefs.SetFloat("grenadeBtn7", 1.4f);
                damage();
            });
            Assert.Contains(run.Game.Log.Errors, e => e.Contains($"'{key}' {why}"));
            Assert.Contains(run.Game.Log.Errors, e => e.Contains("prefs.json") && e.Contains("the default layout is used"));
            Assert.Equal(grenade, At(run, Grenade));
            Assert.Equal(1f, Scale(run, Grenade));
            Assert.True(float.IsFinite(Prefs.GetFloat(key, float.NaN)), "the damaged key was not replaced");
            // The default replaces the valid -900 in storage too, so the next level does not bring
            // it back.
            Assert.Equal(grenade.X, Prefs.GetFloat("grenadeBtnPos.x7", float.NaN));
        }
        finally { Remove(folder); }
    }

    [Fact]
    public void While_editing_a_press_on_a_button_only_chooses_it_and_the_controls_work_again_after_save()
    {
        using var run = Start(kitPlayer: true);
        var hub = run.Player.GetComponent<PlayerEventHub>()!;
        // Waits until the Deagle is fully drawn, so that no weapon change is still under way when
        // the test checks that nothing happens.
        run.Game.RunUntil(() => hub.CurrentWeaponName == "01Deagle" && !hub.SetWeapon.active, 3f, "the Deagle drawn");
        var keys = ScriptedInput.Install(run.Game.Engine);

        // Outside the editor a drag moves nothing.
        var jump = At(run, Jump);
        run.Ui.Drag(Jump, -200, 0);
        Assert.Equal(jump, At(run, Jump));
        // Leaves a second for whatever the press on the jump button set off to die down before
        // sounds are counted.
        run.Game.Advance(1f);

        OpenEditor(run);
        // Counted after the editor has opened, so a sound from opening it does not matter.
        var sounds = run.Game.Audio.Plays.Count;
        Tap(run, Jump);
        Tap(run, Fire);
        Tap(run, Switch);
        keys.Press(InputNames.Reload);
        run.Game.Frame();
        run.Game.Frame();
        Assert.Equal(sounds, run.Game.Audio.Plays.Count);
        Assert.False(hub.Jump.active || hub.Attack.active || hub.Reload.active);
        Assert.Equal("01Deagle", hub.CurrentWeaponName);

        // The Back key closes the editor here and must not open the pause as well.
        keys.Press(InputNames.Back);
        run.Game.Frame();
        run.Game.Frame();
        Assert.False(isInCustomBtn || FirstPersonKit.Current.pause.isPaused);
        run.Ui.Click(Jump);
        run.Game.Frame();
        Assert.True(hub.Jump.active, "the jump button does nothing after the editor closed");
        Assert.Contains(run.Game.Audio.PlaysOf(SoundNames.Footstep2), _ => true);
    }

    [Fact]
    public void Closing_an_editor_opened_before_the_level_loaded_leaves_the_start_to_the_side_choice()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall);
        // Opened straight through the instance while the side choice is still up, before any level
        // has loaded.
        CustomBtn.instance!.OnClickCustomBtn();
        run.Game.Frame();
        run.Ui.Click(Save);
        // Gives a wrongly triggered level start a full second to show itself.
        run.Game.Advance(1f);
        Assert.False(run.Ctrl.hasLoadLevel, "the level loaded under the side choice");
        Assert.True(run.Shown("choosePartUi"));
        run.Choose(TeamSide.Police);
        // With a video ready the skill offer comes first; the player turns it down.
        run.Game.Advance(0.3f);
        const string skills = Skirmish.Game.Level.Hud.GameHud.CanvasName + "/panelParent/" + Skirmish.Game.Level.GameCtrl.SkillUiTemplate;
        // Either panel may be the one offered, so each is closed only if it is up.
        foreach (var close in new[] { "skillChoicePanel/closeSkillChoicePanelBtn", "randomSkillPanel/closeRandomSkillPanelBtn" })
            if (run.Ui.IsShown($"{skills}/{close}")) run.Ui.Click($"{skills}/{close}");
        run.Game.RunUntil(() => run.Ctrl.hasLoadLevel, 2f, "the level loaded after the side choice");
    }

    [Fact]
    public void The_first_level_points_at_the_customise_button_once_and_opening_the_editor_takes_the_hint_away()
    {
        var folder = Folder();
        try
        {
            const string hint = CustomiseBtn + "/customBtnGuide";
            using (var first = Start(folder))
            {
                Assert.True(first.Ui.IsShown(hint));
                // Showing the hint is enough to store that it was seen, before the player has
                // clicked anything.
                Assert.Equal(1, Prefs.GetInt(CustomBtnGuide.PrefKey, 0));
                OpenEditor(first);
                // Asks about the hierarchy, so the hint also counts as gone when a parent is
                // hidden. The second level is stricter and wants the hint's own flag off.
                Assert.False(first.Ui.TryFind(hint)!.activeInHierarchy);
            }
            using var second = Start(folder);
            second.Game.Frame();
            Assert.False(second.Ui.TryFind(hint)!.activeSelf);
        }
        finally { Remove(folder); }
    }
}
