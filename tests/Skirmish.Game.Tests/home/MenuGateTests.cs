/*
 * Runs the home menu through HomeTestKit and checks which mode buttons can be chosen, how a lock
 * is bought, and what Play starts. A test seeds Prefs or the balance in the before callback, so
 * the menu reads those values as it starts, then clicks by path and moves game time on. The
 * outcome is read from the static GameData fields, Prefs, the warning count and what the UI shows.
 * Because GameData is static, a kit must be started before its fields are read, and ReturnHome
 * stands for coming back to a freshly loaded menu.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tweening;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class MenuGateTests
{
    /// <summary>
    /// Gives two rows for each map in MenuMapOrder, closed and then open, so a map added to that
    /// order is covered without a change here.
    /// </summary>
    public static TheoryData<MapId, bool> MapsAndStates()
    {
        var data = new TheoryData<MapId, bool>();
        foreach (var map in MenuMapOrder)
        {
            data.Add(map, false);
            data.Add(map, true);
        }
        return data;
    }

    /// <summary>
    /// Every mode button of a map, with nothing bought and no tries left (closed) or with
    /// everything bought and a try left (open): an open mode is selected, a closed one answers
    /// with the warning and a punch on what opens it, and the selection stays as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(MapsAndStates))]
    public void Each_mode_button_selects_an_open_mode_and_refuses_a_closed_one(MapId map, bool open)
    {
        // The flags and tries are written for every map and not just the one under test, so a
        // neighbour's state cannot differ from the case.
        using var home = StartAtMenu(before: _ =>
        {
            foreach (var m in MenuMapOrder)
            {
                Prefs.SetInt($"{m}ChallengeLeftTimes", open ? 1 : 0);
                // Maps without unlock flags are skipped; their Death and Zombie modes are expected
                // to be open even in the closed case.
                if (!HasModeUnlocks(m)) continue;
                Prefs.SetInt($"{m}DeathModeUnlocked", open ? 1 : 0);
                Prefs.SetInt($"{m}ZombieModeUnlocked", open ? 1 : 0);
            }
            // The method returns a reference, so this sets the map's level count in place. The
            // Classic check further down expects to read the same 6 from LevelCount.
            MaxLevelCountOf(map) = 6;
        });
        home.TurnCarouselTo(map);

        foreach (var mode in MenuMapView.Modes)
        {
            // The pattern covers both modes, so this reads as: the map has unlocks, and the mode
            // is Death or Zombie.
            var sold = HasModeUnlocks(map) && mode is GameMode.Death or GameMode.Zombie;
            // With open false on a map with locks, only Classic is expected open. On a map without
            // them Classic, Death and Zombie are, and Challenge stays closed because it has 0
            // tries.
            var expectOpen = open || mode == GameMode.Classic || (mode is GameMode.Death or GameMode.Zombie && !sold);
            // Warnings adds up over the whole loop, so each click is measured against the count
            // just before it.
            var warnings = home.Warnings;
            var before = (gameMode, CurrentSelectedMap);
            home.Ui.Click(ModeBtn(map, mode));

            if (expectOpen)
            {
                Assert.Equal(warnings, home.Warnings);
                Assert.Equal((mode, map), (gameMode, CurrentSelectedMap));
                Assert.True(home.Ui.IsShown(Selected(map, mode)), $"{map} {mode} is not highlighted");
                if (mode == GameMode.Classic) Assert.Equal(6, LevelCount);
            }
            else
            {
                Assert.Equal(warnings + 1, home.Warnings);
                Assert.Equal(before, (gameMode, CurrentSelectedMap));
                Assert.False(home.Ui.IsShown(Selected(map, mode)), $"{map} {mode} was highlighted while closed");
                // A mode is opened by a different button depending on its kind: Challenge by the
                // video that adds tries, Death and Zombie by the lock that takes diamonds.
                var opener = mode == GameMode.Challenge ? VideoBtn(map) : UnlockBtn(map, mode);
                Assert.True(Tweens.IsTweening(home.Ui.Find(opener).transform), $"no punch on {opener}");
            }
            // Time moves on between clicks, so the next mode is not clicked in the same frame as
            // the last.
            home.Game.Advance(0.3f);
        }
    }

    /// <summary>
    /// The price is 50: a balance of 49 is one short and must stay untouched, while 50 is just
    /// enough and must end at 0.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void A_lock_sells_its_mode_for_fifty_diamonds_and_stays_open_across_reloads_and_restarts(int diamonds, bool bought)
    {
        // Both sessions below use this one folder, which is what makes the second a restart with
        // the saved data of the first. The Guid keeps runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first session before the second one opens the same
            // folder.
            using (var home = StartAtMenu(folder, _ => AddDiamond(diamonds)))
            {
                var lockPath = UnlockBtn(MapId.DustWall, GameMode.Death);
                Assert.True(home.Ui.IsShown(lockPath));
                var glow = home.MenuCanvas.maps[0].unlockGlows[GameMode.Death];
                Assert.True(glow.enabled);
                home.Ui.Click(lockPath);
                var label = home.MenuCanvas.diamondCountText!;
                if (!bought)
                {
                    // The refusal must be checked before time moves on, because the red is brief:
                    // after the half second below the label is white again.
                    Assert.Equal(1, home.Warnings);
                    Assert.Equal(new Platform.Rendering.Color(1, 0, 0, 1), label.color);
                }
                home.Game.Advance(0.5f);

                Assert.Equal(bought ? 0 : 49, GetDiamondCount());
                Assert.Equal(bought ? "0" : "49", label.text);
                Assert.Equal(new Platform.Rendering.Color(1, 1, 1, 1), label.color);
                Assert.Equal(!bought, home.Ui.IsShown(lockPath));
                Assert.Equal(!bought, glow.enabled);
                // The default of -1 tells a key that was never written from a stored 0, so a
                // refused purchase must leave no key at all.
                Assert.Equal(bought ? 1 : -1, Prefs.GetInt("DustWallDeathModeUnlocked", -1));
                Assert.Equal(GameMode.Classic, gameMode); // buying does not select

                home.ReturnHome();
                Assert.Equal(!bought, home.Ui.IsShown(lockPath));
            }
            // No balance is seeded this time, so an open lock can come only from what the first
            // session stored.
            using var restarted = StartAtMenu(folder);
            Assert.Equal(!bought, restarted.Ui.IsShown(UnlockBtn(MapId.DustWall, GameMode.Death)));
            restarted.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Death));
            Assert.Equal(bought ? GameMode.Death : GameMode.Classic, gameMode);
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that a cleanup error does not
            // replace the test's own result.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// The balance of 120 could pay for two purchases, so a second charge would show: one leaves
    /// 70, two would leave 20.
    /// </summary>
    [Fact]
    public void A_double_tap_on_a_lock_buys_once()
    {
        using var home = StartAtMenu(before: _ => AddDiamond(120));
        var lockPath = UnlockBtn(MapId.Dock, GameMode.Zombie);
        home.TurnCarouselTo(MapId.Dock);
        home.Ui.Click(lockPath);
        // WhyNotClickable gives null while the lock can still be clicked; the second tap is made
        // only then, as Click needs a reachable button.
        if (home.Ui.WhyNotClickable(lockPath) is null) home.Ui.Click(lockPath);
        // Calling the handler directly gets past the UI, so the handler itself must refuse a mode
        // already bought, even with the lock hidden.
        home.MenuCanvas.OnClickUnlockBtn(MapId.Dock, GameMode.Zombie);
        home.Game.Advance(0.5f);
        Assert.Equal(70, GetDiamondCount());
    }

    [Fact]
    public void Death_chosen_on_ice_wall_comes_back_as_classic_on_the_map_shown_and_play_starts_that()
    {
        // The DustWall scene is registered because this test goes on to press Play and waits for
        // that scene to become active.
        using var home = StartAtMenu(before: e => RegisterMapScene(e, DustWall));
        home.TurnCarouselTo(MapId.IceWall);
        home.Ui.Click(ModeBtn(MapId.IceWall, GameMode.Death));
        Assert.Equal((GameMode.Death, MapId.IceWall), (gameMode, CurrentSelectedMap));

        // Coming home shows DustWall again, where Death was never bought. Keeping the old choice
        // would leave a closed mode selected, so the menu has to fall back to Classic.
        home.ReturnHome();
        Assert.Equal(MapId.DustWall, home.MenuCanvas.ShownView()!.map);
        Assert.Equal((GameMode.Classic, MapId.DustWall), (gameMode, CurrentSelectedMap));
        Assert.True(home.Ui.IsShown(Selected(MapId.DustWall, GameMode.Classic)));
        Assert.False(home.Ui.IsShown(Selected(MapId.DustWall, GameMode.Death)));

        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.RunUntil(() => home.Game.Engine.Scenes.ActiveScene.name == DustWall, 10f, "DustWall loading");
        Assert.Equal(GameMode.Classic, gameMode);
    }

    /// <summary>
    /// The counterpart to the fallback: Death is kept across the reload because the stored flag
    /// opens it on DustWall, the map shown on return.
    /// </summary>
    [Fact]
    public void A_bought_mode_is_restored_on_the_map_shown()
    {
        using var home = StartAtMenu(before: _ => Prefs.SetInt("DustWallDeathModeUnlocked", 1));
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Death));
        home.ReturnHome();
        Assert.Equal((GameMode.Death, MapId.DustWall), (gameMode, CurrentSelectedMap));
        Assert.True(home.Ui.IsShown(Selected(MapId.DustWall, GameMode.Death)));
    }

    [Fact]
    public void Challenge_without_tries_left_comes_back_as_classic_and_play_rechecks_the_tries()
    {
        using var home = StartAtMenu(before: e => RegisterMapScene(e, DustWall));
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Challenge));
        Assert.Equal(GameMode.Challenge, gameMode);
        // The level took the last try.
        DustWallChallengeLeftTimes = 0;
        // Both the live field and the stored value go to 0, so the reloaded menu finds no tries
        // whichever of them it reads.
        Prefs.SetInt("DustWallChallengeLeftTimes", 0);

        home.ReturnHome();
        Assert.Equal(GameMode.Classic, gameMode);
        Assert.Equal("0", home.Ui.Text(TriesText(MapId.DustWall)));

        // Whatever set the mode behind the menu's back, Play refuses a closed one.
        gameMode = GameMode.Challenge;
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.Advance(0.5f);
        Assert.Equal(1, home.Warnings);
        // Half a second after the click the home scene is still active and the set-up screen was
        // not shown, so the refusal stopped both ways onward.
        Assert.Equal(HomeScene.SceneName, home.Game.Engine.Scenes.ActiveScene.name);
        Assert.Equal(0, home.ChallengeShows);
    }

    [Fact]
    public void Play_in_challenge_mode_opens_the_set_up_screen_then_hides_the_menu()
    {
        using var home = StartAtMenu();
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Challenge));
        home.Ui.Click(Menu + "/menuPlayBtn");
        // The second click comes with no time in between; the count of 1 below proves that a
        // double tap opens the set-up screen once.
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.Advance(0.3f);
        Assert.Equal(1, home.ChallengeShows);
        Assert.False(home.MenuShown);
    }

    [Fact]
    public void With_the_games_own_set_up_screen_the_challenge_column_shows_and_play_opens_it()
    {
        // With withChallenge false the kit leaves the game's own ChallengeUiCanvas in use, as the
        // type check below proves, so its real start button can be looked for.
        using var home = StartAtMenu(withChallenge: false);
        Assert.True(home.Ui.IsShown(ModeBtn(MapId.DustWall, GameMode.Challenge)));
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Challenge));
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.Advance(0.5f);
        Assert.IsType<ChallengeUiCanvas>(HomeMgr.Instance!.m_ChallengeUiCanvas);
        Assert.True(home.Ui.IsShown("ChallengeUiCanvas/panel/startBtn"));
        Assert.False(home.MenuShown);
    }
}
