/*
 * Plays the path from Home into a level and back, and checks that hurried input does no harm on
 * the way. Presses come as clicks by path and as direct calls to the handlers, which also reach
 * them when a button is hidden or blocked. Results are read from the static mode, map and level
 * selection, the active scene and the resting state of the menu. Animations need game time to run,
 * so the tests wait for them before judging where things ended up.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class HomeLoopTests
{
    [Fact]
    public void From_the_title_a_player_picks_dust_wall_classic_and_the_map_starts_loading_with_the_banner_gone()
    {
        using var home = Start(withSdk: true, before: e => RegisterMapScene(e, DustWall));
        // The ad layer starts over several frames. The banner flag is only worth checking once it
        // is ready, as it must go from true on the title to false in the level.
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true }, 10f, "the ad layer starting");
        home.WaitForTitle();
        Assert.True(ZV_AdsMgr.Instance!.HomAdCanShow);

        home.Ui.Click(Title + "/Btns/playBtn");
        home.WaitForMenu();
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Classic));
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.RunUntil(() => home.Game.Engine.Scenes.ActiveScene.name == DustWall, 10f, "the DustWall scene loading");

        Assert.Equal((GameMode.Classic, MapId.DustWall, 1), (gameMode, CurrentSelectedMap, LevelCount));
        Assert.False(ZV_AdsMgr.Instance!.HomAdCanShow);

        // The level's Exit loads "Home": the menu opens again, not the title.
        DustWall_MaxLevelCount = 2;
        // The highest level was raised to 2 just before, so the menu must select level 2 on return
        // while keeping the mode and map chosen earlier.
        home.ReturnHome();
        Assert.False(home.Ui.Exists(Title));
        Assert.Equal((GameMode.Classic, MapId.DustWall, 2), (gameMode, CurrentSelectedMap, LevelCount));
    }

    [Fact]
    public void Play_pressed_twice_starts_one_load_through_the_registered_loading_canvas()
    {
        using var home = StartAtMenu();
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Ui.Click(Menu + "/menuPlayBtn");
        home.Game.Advance(0.3f);
        // The menu may already be going away, so this press and the next call go straight to the
        // code and try to start a second load.
        home.MenuCanvas.OnClickMenuUIPlayBtn();
        HomeMgr.Instance!.ShowGameLoadingCanvas();
        home.Game.Advance(0.3f);

        // Inactive objects are counted too, so a hidden second loading canvas would also fail the
        // test.
        Assert.Single(EngineObject.FindObjectsOfType<Skirmish.Game.Boot.Loading>(includeInactive: true));
        Assert.False(home.MenuShown);
        Assert.DoesNotContain(home.Game.Log.Entries, e => e.Message.Contains("loading scene"));
    }

    [Fact]
    public void The_carousel_ignores_presses_while_it_slides_and_every_card_comes_to_rest()
    {
        // StartAtMenu marks the login as not the first, and such an entry does not read level
        // progress from Prefs. That is why the dock level is set in GameData directly.
        using var home = StartAtMenu(before: _ =>
        {
            Prefs.SetInt("DustWallDeathModeUnlocked", 1);
            Dock_MaxLevelCount = 3;
        });
        var menu = home.MenuCanvas;
        // Death mode is chosen first so that the fall back to Classic on the next map can be seen.
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Death));
        Assert.False(home.Ui.IsShown(Menu + "/mapUI/PreMapBtn"));

        home.Ui.Click(Menu + "/mapUI/NextMapBtn");
        home.Ui.Click(Menu + "/mapUI/NextMapBtn");
        // Third press during one slide, past the button itself. Only the first may count: the
        // carousel goes from DustWall to IceWall and no further.
        menu.OnClickNextMapBtn();
        home.Game.RunUntil(() => !menu.isSliding, 2f, "the slide ending");
        // The extra second gives any leftover animation time to move a card away from its rest
        // position.
        home.Game.Advance(1f);
        Assert.Equal(MapId.IceWall, menu.ShownView()!.map);
        Assert.Equal(GameMode.Classic, gameMode);
        foreach (var view in menu.maps)
        {
            Assert.Equal(view.restPosition, view.panel.transform.localPosition);
            Assert.Equal(view.map == MapId.IceWall, view.panel.activeSelf);
        }
        Assert.Equal(1f, menu.maps[1].group.alpha);
        Assert.True(home.Ui.IsShown(Menu + "/mapUI/PreMapBtn"));

        home.TurnCarouselTo(MapId.Dock);
        Assert.Equal((GameMode.Classic, MapId.Dock, 3), (gameMode, CurrentSelectedMap, LevelCount));
        Assert.True(home.Ui.IsShown(Selected(MapId.Dock, GameMode.Classic)));

        home.TurnCarouselTo(MapId.Warehouse);
        Assert.False(home.Ui.IsShown(Menu + "/mapUI/NextMapBtn"));
        var clicks = home.PlaysOf(SoundNames.Click);
        // Warehouse is the last card, so Next is hidden and the handler is called directly. It
        // plays the click sound but must not move past the end.
        menu.OnClickNextMapBtn();
        home.Game.Advance(0.5f);
        Assert.Equal(MapId.Warehouse, menu.ShownView()!.map);
        Assert.Equal(clicks + 1, home.PlaysOf(SoundNames.Click));
    }

    [Fact]
    public void Punches_that_overlap_leave_the_element_where_it_rests()
    {
        using var home = StartAtMenu();
        var lockButton = home.Ui.Find(UnlockBtn(MapId.DustWall, GameMode.Zombie)).transform;
        var rest = lockButton.localPosition;
        for (var i = 0; i < 4; i++)
        {
            home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Zombie));
            // A single frame between clicks starts each punch while the one before is still
            // running. If a punch took the shifted position as its base, the button would end up
            // away from where it began.
            home.Game.Frame();
        }
        home.Game.Advance(0.5f);
        Assert.Equal(rest, lockButton.localPosition);
    }
}
