using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The "Home" scene: the Home controller with the title and menu templates, the scene's sound
/// player and pool, the backdrop and the music. Also registers, for developers and the window
/// tests, "HomeMenu.&lt;Map&gt;" scenes that open the menu (as after a level) and turn the
/// carousel to that map, and "HomeShop.&lt;Weapon&gt;" scenes that open the shop on that page.
/// </summary>
public static class HomeScene
{
    public const string SceneName = GameData.HomeMap;
    public const string MenuRoutePrefix = "HomeMenu.";
    public const string ShopRoutePrefix = "HomeShop.";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        HomeSprites.Register();
        MenuMapTable.LoadShipped();
        ShopPrices.Load();
        engine.Templates.Register(HomeUiLayout.TemplateName, HomeUiLayout.Build);
        engine.Templates.Register(MenuUiLayout.TemplateName, MenuUiLayout.Build);
        engine.Templates.Register(ChallengeUiLayout.TemplateName, ChallengeUiLayout.Build);
        Rewards.HomeWindows.Register(engine);
        engine.Scenes.Register(SceneName, Build);
        foreach (var map in GameData.MenuMapOrder)
            engine.Scenes.Register(MenuRoutePrefix + map, scene => BuildWithMenuOn(scene, map));
        engine.Scenes.Register(ChallengeRoute.SceneName, scene => BuildWithChallengeOn(scene, 0));
        engine.Scenes.Register(ChallengeRoute.SpunSceneName, scene => BuildWithChallengeOn(scene, 2));
        foreach (var page in ShopTable.Pages)
            engine.Scenes.Register(ShopRoutePrefix + page.Weapon, scene =>
            {
                Build(scene);
                new GameObject("MenuRoute").AddComponent<HomeMenuRoute>().shopWeapon = page.Weapon;
            });
    }

    public static void Build(Scene scene)
    {
        var engine = Engine.Current;
        var controller = new GameObject(nameof(HomeMgr));
        var home = controller.AddComponent<HomeMgr>();
        home.HomeUiPrefab = engine.Templates.Get(HomeUiLayout.TemplateName);
        home.MenuUiPrefab = engine.Templates.Get(MenuUiLayout.TemplateName);
        // A screen registered under the challenge screen's own name (a test's stand-in) wins over the built one.
        home.ChallengeUiPrefab = engine.Templates.TryGet(HomeMgr.ChallengeUiTemplate, out var challenge) ? challenge : engine.Templates.Get(ChallengeUiLayout.TemplateName);
        home.GameLoadingUiPrefab = engine.Templates.TryGet(HomeMgr.GameLoadingUiTemplate, out var loading) ? loading : null;

        // Every scene that plays sounds reaches a sound player and a pool; a persistent pair from
        // the first scene wins and these remove themselves.
        SceneRoots.AddPoolAndSound();

        HomeBackdrop.Build();
        ExitUiLayout.Build();

        var music = new GameObject("HomeMusic");
        var source = music.AddComponent<AudioSource>();
        source.clip = GameSounds.Get(SoundNames.MusicHome);
        source.loop = true;
        source.playOnAwake = false;
        music.AddComponent<QN_HomeBGSound>().BGMusicAudioSource = source;
    }

    static void BuildWithChallengeOn(Scene scene, int spins)
    {
        Build(scene);
        new GameObject("MenuRoute").AddComponent<ChallengeRoute>().spins = spins;
    }

    static void BuildWithMenuOn(Scene scene, GameData.MapId map)
    {
        Build(scene);
        new GameObject("MenuRoute").AddComponent<HomeMenuRoute>().map = map;
    }
}
