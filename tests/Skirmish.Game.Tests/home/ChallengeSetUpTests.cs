/*
 * Drives the challenge set-up screen as a player would and checks what it leaves in the static
 * GameData fields that describe the challenge. The screen tests start with OpenChallenge, which
 * goes from the menu to the shown screen, and where a draw matters they call Spin, which fixes the
 * random result so that a chosen slot wins. Spin returns the picture found under the pointer, for
 * comparison with the weapon drawn. Two further tests boot a plain game and check
 * CircleLayoutGroup, the component that places the wheel's slots, by geometry alone.
 */
using ZuntoSDK;
using System.Numerics;
using Skirmish.Game.Home;
using Skirmish.Game.Level.Hud;
using Skirmish.Game.UI;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class ChallengeSetUpTests
{
    /// <summary>
    /// Objects are found by name along these paths, so renaming a node in the built screen means
    /// changing the matching constant here.
    /// </summary>
    const string Screen = "ChallengeUiCanvas/panel";
    const string SpinBtn = Screen + "/weaponZhuanPan/spinBtn";
    const string SpinsLeft = SpinBtn + "/SpinsLeft/spinLeftTimeText";
    const string StartBtn = Screen + "/startBtn";
    const string CloseBtn = Screen + "/unlockedCloseBtn";
    const string CountSlider = Screen + "/enemyCountRow/enemyCountSlider";
    const string CountText = Screen + "/enemyCountRow/enemyCountText";
    const string StrengthSlider = Screen + "/enemyStrengthRow/enemyStrengthSlider";
    const string StrengthText = Screen + "/enemyStrengthRow/enemyStrengthText";
    const string TimeText = Screen + "/TimeLimit/timeLimitText";

    [Theory]
    [InlineData(MapId.DustWall, 300, 30, 40)]
    [InlineData(MapId.IceWall2, 180, 20, 30)]
    [InlineData(MapId.Warehouse, 240, 30, 40)]
    [InlineData(MapId.SnowMountain, 180, 20, 30)]
    public void Opening_sets_the_maps_task_and_the_sliders_write_what_they_show(MapId map, int time, int fewest, int most)
    {
        // The strength is set to 5 before the screen opens, so the 3 expected below proves that
        // opening resets it.
        using var home = OpenChallenge(map, before: () => EnemyStrength = 5);

        Assert.Equal((time, fewest, most, fewest), (timeLimitCount, enemyMinCount, enemyMaxCount, enemyCount));
        Assert.Equal(time.ToString(), home.Ui.Text(TimeText));
        Assert.Equal(fewest.ToString(), home.Ui.Text(CountText));
        var count = home.Ui.Get<Slider>(CountSlider);
        Assert.Equal((fewest, most, fewest), (count.minValue, count.maxValue, count.value));
        // The strength shown and the strength played are the same 3, whatever earlier levels left.
        var strength = home.Ui.Get<Slider>(StrengthSlider);
        Assert.Equal((1f, 5f, 3f), (strength.minValue, strength.maxValue, strength.value));
        Assert.Equal((3, "3"), (EnemyStrength, home.Ui.Text(StrengthText)));

        // The slider keeps whole numbers: with a minimum of 30 the value 37.6 becomes 38, which is
        // fewest + 8, and the field and the text must agree on it.
        home.Ui.SetSlider(CountSlider, fewest + 7.6f);
        home.Ui.SetSlider(StrengthSlider, 5);
        Assert.Equal((fewest + 8, "" + (fewest + 8)), (enemyCount, home.Ui.Text(CountText)));
        Assert.Equal((5, "5"), (EnemyStrength, home.Ui.Text(StrengthText)));
        // Values outside the range are clamped to its ends, so 999 gives the map's largest enemy
        // count and 0 gives strength 1.
        home.Ui.SetSlider(CountSlider, 999);
        home.Ui.SetSlider(StrengthSlider, 0);
        Assert.Equal((most, 1), (enemyCount, EnemyStrength));

        // A map without a task changes nothing but still shows what is set.
        timeLimitCount = 77;
        ChallengeUiCanvas.instance!.UpdateMapTaskShow((MapId)42);
        // No row uses 77 as its time, so a task wrongly applied would show up here. The enemy
        // count is still the maximum left by the clamped slider.
        Assert.Equal((77, fewest, most, most), (timeLimitCount, enemyMinCount, enemyMaxCount, enemyCount));
        Assert.Equal(("77", most.ToString()), (home.Ui.Text(TimeText), home.Ui.Text(CountText)));
    }

    [Fact]
    public void Two_spins_draw_the_two_weapons_under_the_pointer_then_only_the_warning_answers()
    {
        using var home = OpenChallenge(MapId.DustWall);
        var screen = ChallengeUiCanvas.instance!;
        // Start stays locked until two different weapons are drawn, so it is checked here, after
        // one spin and after two.
        Assert.False(home.Ui.IsInteractable(StartBtn));

        var first = Spin(home, slot: 3);
        Assert.Equal(first, screen.weaponAImage!.spriteName);
        Assert.Equal(Platform.Rendering.Color.white, screen.weaponAImage.color);
        Assert.Equal(ChallengeTasks.WeaponOf(first), challengeTaskWeaponA);
        // Naming the weapon outright pins the slot order; the check before it would also pass if
        // the picture and the weapon were wrong together.
        Assert.Equal(WeaponId.MAC10, challengeTaskWeaponA);
        Assert.Equal("1", home.Ui.Text(SpinsLeft));
        Assert.False(home.Ui.IsInteractable(StartBtn));

        var second = Spin(home, slot: 7);
        Assert.Equal(second, screen.weaponBImage!.spriteName);
        Assert.Equal((WeaponId.MAC10, WeaponId.Bazooka), (challengeTaskWeaponA, challengeTaskWeaponB));
        Assert.Equal("0", home.Ui.Text(SpinsLeft));
        Assert.True(home.Ui.IsInteractable(StartBtn));
        Assert.Equal(2, home.PlaysOf(SoundNames.ReloadBolt));
        Assert.True(home.PlaysOf(SoundNames.SpinTick) > 10, "the wheel turned without a tick per slot");

        // With no spins left the button still takes the click, but it must only raise the warning.
        // An unchanged angle one second later shows that the wheel did not start.
        var angle = screen.weaponLayoutGroup!.initAngle;
        home.Ui.Click(SpinBtn);
        home.Game.Advance(1f);
        Assert.Equal(1, home.Warnings);
        Assert.Equal(angle, screen.weaponLayoutGroup.initAngle);
        Assert.Equal("0", home.Ui.Text(SpinsLeft));
    }

    [Fact]
    public void A_second_spin_that_draws_the_first_weapon_again_does_not_count()
    {
        using var home = OpenChallenge(MapId.Dock);
        Spin(home, slot: 5);
        Assert.Equal(WeaponId.AUG, challengeTaskWeaponA);

        // The wheel turns in full, but the repeated AUG uses up no spin and leaves the second
        // weapon at None, so the player can draw again.
        Spin(home, slot: 5);
        Assert.Equal("1", home.Ui.Text(SpinsLeft));
        Assert.Equal(WeaponId.None, challengeTaskWeaponB);
        Assert.False(home.Ui.IsInteractable(StartBtn));
        // The bolt sound belongs to a draw that counts, so it stays at one play after the repeat.
        Assert.Equal(1, home.PlaysOf(SoundNames.ReloadBolt));

        Spin(home, slot: 0);
        Assert.Equal((WeaponId.AUG, WeaponId.Deagle), (challengeTaskWeaponA, challengeTaskWeaponB));
        Assert.True(home.Ui.IsInteractable(StartBtn));
    }

    [Fact]
    public void Close_returns_to_the_menu_and_the_next_opening_draws_again_from_the_first_angle()
    {
        using var home = OpenChallenge(MapId.DustWall);
        var screen = ChallengeUiCanvas.instance!;
        Spin(home, slot: 4);
        Spin(home, slot: 8);
        home.Ui.Click(CloseBtn);
        home.WaitForMenu();
        Assert.False(home.Ui.IsShown(SpinBtn));

        home.Ui.Click(Menu + "/menuPlayBtn");
        WaitForScreen(home);
        // The screen object is reused and not rebuilt, so the angle, the spin count and the
        // pictures have to be reset on opening. Anything set up only once at creation would keep
        // the values of the last visit.
        Assert.Same(screen, ChallengeUiCanvas.instance);
        Assert.Equal(ChallengeUiLayout.WheelStartAngle, screen.weaponLayoutGroup!.initAngle);
        Assert.Equal("2", home.Ui.Text(SpinsLeft));
        Assert.Equal(new Platform.Rendering.Color(0, 0, 0, 1), screen.weaponAImage!.color);
        Assert.False(home.Ui.IsInteractable(StartBtn));

        // A drawn slot still stops under the pointer after the wheel has turned before.
        Spin(home, slot: 2);
        Assert.Equal(WeaponId.M4A1, challengeTaskWeaponA);
        Assert.Empty(home.Game.Log.Errors);
    }

    [Fact]
    public void Start_loads_the_selected_map_in_challenge_mode_which_takes_one_try()
    {
        using var home = OpenChallenge(MapId.DustWall, withSdk: true);
        Assert.Equal(1, DustWallChallengeLeftTimes);
        Spin(home, slot: 1);
        Spin(home, slot: 9);
        home.Ui.SetSlider(CountSlider, 33);
        home.Ui.Click(StartBtn);

        // Loading the level takes many frames, so the test waits until the choice of sides is
        // shown before it reads the scene and the fields.
        home.Game.RunUntil(() => home.Ui.IsShown(GameHud.CanvasName + "/choosePartUi/policeBtn"), 30f, "the DustWall level offering its sides");
        Assert.Equal(DustWall, home.Game.Engine.Scenes.ActiveScene.name);
        Assert.Equal((GameMode.Challenge, MapId.DustWall), (gameMode, CurrentSelectedMap));
        // Slot 1 is the AK47 and slot 9 the AWP. The 33 comes from the slider and the 300 from the
        // DustWall task, so both must survive the scene change.
        Assert.Equal((WeaponId.AK47, WeaponId.AWP, 33, 300), (challengeTaskWeaponA, challengeTaskWeaponB, enemyCount, timeLimitCount));
        Assert.Equal(0, DustWallChallengeLeftTimes);
        // The default of -1 tells a stored 0 from a missing key, which proves that the used try
        // was written to storage.
        Assert.Equal(0, Platform.Storage.Prefs.GetInt("DustWallChallengeLeftTimes", -1));
    }

    /// <summary>
    /// A full circle divides 360 by the child count, so 4 children stand 90 degrees apart. An open
    /// arc divides by the gaps between children: 90 over 2 gaps is 45. A centred arc also leaves a
    /// gap at both ends, so 120 over 4 gaps is 30 and the first child stands at 30. A lone child
    /// has no gap to divide and stays at the first angle.
    /// </summary>
    public static TheoryData<CircleLayoutGroup.CircleLayoutMode, int, float, float, bool, bool, float, float[]> Arrangements() => new()
    {
        // mode, children, first angle, arc, centred, growing angles, kept distance (0: none), expected angles
        { CircleLayoutGroup.CircleLayoutMode.Hypodispersion, 4, 90, 0, false, true, 0, [90, 180, 270, 360] },
        { CircleLayoutGroup.CircleLayoutMode.Hypodispersion, 10, -270, 0, false, true, 0, [-270, -234, -198, -162, -126, -90, -54, -18, 18, 54] },
        { CircleLayoutGroup.CircleLayoutMode.Sector, 3, 0, 90, false, true, 0, [0, 45, 90] },
        { CircleLayoutGroup.CircleLayoutMode.Sector, 3, 0, 90, false, false, 0, [0, -45, -90] },
        { CircleLayoutGroup.CircleLayoutMode.Sector, 3, 0, 120, true, true, 0, [30, 60, 90] },
        { CircleLayoutGroup.CircleLayoutMode.Sector, 1, 20, 90, false, true, 0, [20] },
        // 100 units along a 100-radius circle is one radian a step, the row centred on the arc's middle at 60.
        { CircleLayoutGroup.CircleLayoutMode.Sector, 3, 0, 120, true, true, 100, [60 - 57.29578f, 60, 60 + 57.29578f] },
        { CircleLayoutGroup.CircleLayoutMode.Sector, 2, 90, 0, false, false, 100, [90, 90 - 57.29578f] },
    };

    /// <summary>
    /// The children start at an arbitrary position with a size of their own, so the test shows that
    /// the layout replaces the position and centres the pivot but leaves the size alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrangements))]
    public void A_circle_layout_places_each_child_at_its_angle_on_the_radius(CircleLayoutGroup.CircleLayoutMode mode, int count,
        float first, float arc, bool centred, bool growing, float keep, float[] degrees)
    {
        using var game = Testing.TestGame.Boot();
        var canvas = ScreenBuild.Canvas("Canvas", 0);
        var group = ScreenBuild.Node("Wheel", canvas, width: 0, height: 0);
        var children = Enumerable.Range(0, count).Select(i => ScreenBuild.Node($"Slot{i}", group, 55, -20, 40, 30)).ToList();
        // The inactive child must take no share of the circle; the expected angles are worked out
        // for the active children only.
        var hidden = ScreenBuild.Node("Hidden", group);
        hidden.gameObject.SetActive(false);
        var layout = group.gameObject.AddComponent<CircleLayoutGroup>();
        (layout.mode, layout.radius, layout.initAngle, layout.sectorAngle) = (mode, 100, first, arc);
        (layout.sectorAlignCenter, layout.sectorClockwise, layout.keepRadLen, layout.keepRadLenVal) = (centred, growing, keep > 0, keep);
        // The layout does its work during a frame, so its fields have to be set before this call
        // and the positions read after it.
        game.Frame();

        for (var i = 0; i < count; i++)
        {
            var a = degrees[i] * MathF.PI / 180f;
            var p = children[i].localPosition;
            // The last argument is a tolerance in units and not a number of decimals; at radius
            // 100, two units are a little over one degree.
            Assert.Equal(100 * MathF.Cos(a), p.X, 2f);
            Assert.Equal(100 * MathF.Sin(a), p.Y, 2f);
            Assert.Equal((new Vector2(0.5f), new Vector2(40, 30)), (children[i].pivot, children[i].sizeDelta));
        }
        Assert.Equal(Vector2.Zero, hidden.anchoredPosition);
        Assert.Equal(100f, layout.minWidth);
    }

    [Fact]
    public void A_circle_layout_without_children_changes_nothing()
    {
        using var game = Testing.TestGame.Boot();
        var canvas = ScreenBuild.Canvas("Canvas", 0);
        var group = ScreenBuild.Node("Wheel", canvas, 12, 34, 50, 60);
        var layout = group.gameObject.AddComponent<CircleLayoutGroup>();
        layout.radius = 100;
        game.Frame();
        Assert.Equal((new Vector2(12, 34), new Vector2(50, 60)), (group.anchoredPosition, group.sizeDelta));
    }

    // The menu on the map with Challenge chosen, and Play pressed: the built set-up screen, shown.
    [Fact]
    public void The_home_banner_goes_while_the_set_up_screen_is_open_and_comes_back_with_the_menu()
    {
        using var home = OpenChallenge(MapId.DustWall, withSdk: true);
        // The ad layer starts some time after the game does, so the wait comes before its Instance
        // is used.
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true }, 10f, "the ad layer starting");
        Assert.False(ZV_AdsMgr.Instance!.HomAdCanShow);
        home.Ui.Click(CloseBtn);
        home.WaitForMenu();
        Assert.True(ZV_AdsMgr.Instance.HomAdCanShow);
    }

    /// <summary>
    /// The before callback runs once the menu is up but before the map is chosen, so it can set
    /// state that opening the screen should override. The caller owns the returned kit and disposes
    /// it.
    /// </summary>
    static HomeTestKit OpenChallenge(MapId map, Action? before = null, bool withSdk = false)
    {
        var home = StartAtMenu(withChallenge: false, withSdk: withSdk);
        before?.Invoke();
        home.TurnCarouselTo(map);
        home.Ui.Click(ModeBtn(map, GameMode.Challenge));
        home.Ui.Click(Menu + "/menuPlayBtn");
        WaitForScreen(home);
        Assert.False(home.MenuShown);
        return home;
    }

    /// <summary>
    /// An existing instance is not enough, because the screen is reused and fades in. Clicks count
    /// only once its canvas is enabled, the fade has reached full alpha and the spin button can be
    /// pressed.
    /// </summary>
    static void WaitForScreen(HomeTestKit home) =>
        home.Game.RunUntil(() => ChallengeUiCanvas.instance is { UiCanvasGroup: { } g, UiCanvas.enabled: true } && g.alpha >= 1f && g.interactable
            && home.Ui.IsInteractable(SpinBtn), 3f, "the challenge set-up screen showing");

    /// <summary>Spins with the draw fixed to a slot, waits for the wheel to stop, and returns the picture under the pointer.</summary>
    static string Spin(HomeTestKit home, int slot)
    {
        // Finds a seed whose first Range(0, 10) gives the wanted slot. Reseeding comes right
        // before the click so that the spin takes that first number; another draw in between would
        // pick a different slot. The slot names checked at the end catch this.
        var seed = Enumerable.Range(1, 1000).First(s => new GameRandom(s).Range(0, 10) == slot);
        home.Game.Engine.Random.Reseed(seed);
        home.Ui.Click(SpinBtn);
        var screen = ChallengeUiCanvas.instance!;
        Assert.True(screen.startTurnAroundWeapon);
        home.Game.Advance(1f);
        Assert.False(home.Ui.IsInteractable(CloseBtn), "Close stays live while the wheel turns");
        home.Game.RunUntil(() => !screen.startTurnAroundWeapon, ChallengeUiCanvas.SpinSeconds + 1f, "the wheel stopping");
        Assert.False(Tweens.IsTweening(screen.weaponLayoutGroup!));
        home.Game.Advance(0.3f);

        // The slot nearest the pointer at the top of the wheel.
        var slots = screen.weaponLayoutGroup!.transform.children.Cast<RectTransform>().ToList();
        // Local positions are measured from the wheel's centre, so the pointer lies at (0,
        // WheelRadius). The check after it allows half a unit sideways, which fails a wheel that
        // stops between two slots.
        var top = slots.OrderBy(s => Vector2.Distance(new Vector2(s.localPosition.X, s.localPosition.Y), new Vector2(0, ChallengeUiLayout.WheelRadius))).First();
        Assert.Equal(0f, top.localPosition.X, 0.5f);
        Assert.Equal($"Slot{slot}", top.gameObject.name);
        return top.Find("Icon")!.GetComponent<Image>()!.spriteName!;
    }
}
