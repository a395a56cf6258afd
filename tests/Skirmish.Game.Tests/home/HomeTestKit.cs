using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Home;

/// <summary>A game started straight in the Home scene, with the steps a player takes there.</summary>
sealed class HomeTestKit : IDisposable
{
    public const string Title = "HomeUiCanvas";
    public const string Menu = "MenuUiCanvas";

    public HomeTestKit(TestGame game)
    {
        Game = game;
        Ui = new UiDriver(game.Engine, game.Frame);
    }

    public TestGame Game { get; }
    public UiDriver Ui { get; }

    /// <summary>
    /// Boots a game and loads "Home" directly. Before the scene loads, <paramref name="before"/>
    /// may register stand-ins (the challenge screen, a map scene) or store progress.
    /// </summary>
    public static HomeTestKit Start(string? dataFolder = null, Action<Engine>? before = null, bool withSdk = false)
    {
        var game = TestGame.Boot(dataFolder: dataFolder, launch: false);
        before?.Invoke(game.Engine);
        if (withSdk) SdkRoot.Create();
        game.Engine.Scenes.LoadScene(HomeScene.SceneName);
        game.Host.Launch();
        game.Frame();
        return new HomeTestKit(game);
    }

    /// <summary>Starts as a return from a level does: straight into the menu, which is waited for.</summary>
    public static HomeTestKit StartAtMenu(string? dataFolder = null, Action<Engine>? before = null, bool withSdk = false, bool withChallenge = true)
    {
        var home = Start(dataFolder, engine =>
        {
            GameData.IsFirstLogin = false;
            if (withChallenge) RegisterChallengeScreen(engine);
            before?.Invoke(engine);
        }, withSdk);
        home.WaitForMenu();
        return home;
    }

    /// <summary>Loads "Home" again, as the Exit of a level does, and waits for the menu.</summary>
    public void ReturnHome()
    {
        Game.Engine.Scenes.LoadScene(HomeScene.SceneName);
        Game.Frame();
        WaitForMenu();
    }

    public bool TitleShown => Ui.IsShown(Title + "/Btns/playBtn");
    public bool MenuShown => Ui.IsShown(Menu + "/menuPlayBtn");

    public void WaitForTitle() => Game.RunUntil(() => TitleShown && !Tweens.IsTweening(TitleButtons), 3f, "the title screen showing");
    public void WaitForMenu() => Game.RunUntil(() => MenuShown && MenuUiCanvas.instance is { canvasGroup.alpha: >= 1f }, 3f, "the menu showing");

    object TitleButtons => HomeMgr.Instance!.m_HomeUiCanvas!.BtnsCanvasGroup!;

    public MenuUiCanvas MenuCanvas => MenuUiCanvas.instance ?? throw new InvalidOperationException("no menu");

    /// <summary>The path of a map card's element, under the carousel.</summary>
    public static string Card(GameData.MapId map, string child = "") => $"{Menu}/mapUI/Maps/{map}Obj" + (child.Length > 0 ? "/" + child : "");

    public static string ModeBtn(GameData.MapId map, GameData.GameMode mode) => Card(map, $"Modes/{map}_{mode}/{map}_{mode}Btn");
    public static string UnlockBtn(GameData.MapId map, GameData.GameMode mode) => Card(map, $"Modes/{map}_{mode}/{map}_{mode}_UnlockBtn");
    public static string VideoBtn(GameData.MapId map) => Card(map, $"Modes/{map}_Challenge/{map}_ChallengeMode_VideoAddTimesBtn");
    public static string TriesText(GameData.MapId map) => Card(map, $"Modes/{map}_Challenge/{map}_ChallengeBtn/TriesPlate/{map}_ChallengeMode_LeftTimesText");
    public static string Selected(GameData.MapId map, GameData.GameMode mode) => ModeBtn(map, mode) + $"/{map}_{mode}_SelectedObj";

    /// <summary>Clicks Next until the carousel shows the map, waiting for each slide.</summary>
    public void TurnCarouselTo(GameData.MapId map)
    {
        while (MenuCanvas.ShownView()!.map != map)
        {
            Ui.Click(Menu + "/mapUI/NextMapBtn");
            Game.RunUntil(() => !MenuCanvas.isSliding, 2f, "the carousel slide ending");
        }
    }

    /// <summary>How often the stand-in challenge set-up screen was shown.</summary>
    public int ChallengeShows => HomeMgr.Instance?.m_ChallengeUiCanvas is StubChallengeCanvas s ? s.shown : 0;

    public int PlaysOf(string sound) => Game.Audio.PlaysOf(sound).Count();
    public int Warnings => PlaysOf(SoundNames.Warning);

    /// <summary>A stand-in for the challenge set-up screen, registered under its template name.</summary>
    public static void RegisterChallengeScreen(Engine engine) =>
        engine.Templates.Register(HomeMgr.ChallengeUiTemplate, () =>
        {
            var go = GameObject.Create<RectTransform>("ChallengeUiCanvas");
            go.AddComponent<Canvas>().sortingOrder = 30;
            go.AddComponent<StubChallengeCanvas>();
            return go;
        });

    /// <summary>A stand-in map scene, so a level can start loading, where the game has none of that name.</summary>
    public static void RegisterMapScene(Engine engine, string name)
    {
        if (!engine.Scenes.IsRegistered(name)) engine.Scenes.Register(name, _ => new GameObject("MapSceneMarker"));
    }

    public void Dispose() => Game.Dispose();
}

sealed class StubChallengeCanvas : Component, IHomeCanvas
{
    public int shown;

    public void ShowCanvas(bool immediatelyShow, Action? doItAfterShow)
    {
        shown++;
        doItAfterShow?.Invoke();
    }

    public void HideCanvas() { }
}
