using Skirmish.Game.Boot;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// What a map scene needs to run a level beside its map: the level loader, the scene's object
/// pool with the soldier and zombie categories, the sound player and the player. Every scene load also
/// starts with the time scale at 1 and sounds on, whatever the last scene left behind.
/// </summary>
public static class LevelScene
{
    public const string LoaderName = "GameLoader";

    /// <summary>Registers the level's templates and equips every map scene as it loads.</summary>
    public static void Install(Engine engine)
    {
        LevelTemplates.Register(engine);
        engine.Scenes.SceneLoaded += (scene, _) =>
        {
            Time.timeScale = 1f;
            MySoundUtility.SoundOff = false;
            if (IsMapScene(scene.name)) Equip(scene);
        };
    }

    public static bool IsMapScene(string sceneName) => MapCatalog.AllMaps.Any(m => m.ToString() == sceneName);

    /// <summary>Adds the loader, the pool, the sound player and the player to the scene, each only when it has none.</summary>
    public static void Equip(Scene scene)
    {
        var roots = scene.GetRootGameObjects();
        bool Has<T>() where T : Component => roots.Any(r => r.GetComponentInChildren<T>(includeInactive: true) is not null);

        if (!Has<MyPoolUtility>()) AddPool();
        if (!Has<MySoundUtility>())
        {
            var sound = new GameObject(nameof(MySoundUtility)).AddComponent<MySoundUtility>();
            sound.buttonSound = GameSounds.Get(Platform.Audio.Synth.SoundNames.Click);
        }
        if (!Has<Combat.Zombies.ZombieModeManager>()) new GameObject(nameof(Combat.Zombies.ZombieModeManager)).AddComponent<Combat.Zombies.ZombieModeManager>();
        if (!Has<GameLoader>() && !Has<GameCtrl>()) new GameObject(LoaderName).AddComponent<GameLoader>();
        if (!roots.Any(r => r.GetComponentsInChildren<Transform>(includeInactive: true).Any(t => t.CompareTag(GameCtrl.PlayerTag))))
            Combat.Player.GamePlayer.AddTo(scene);
    }

    static void AddPool()
    {
        var settings = LevelSettings.Current;
        var go = new GameObject(nameof(MyPoolUtility));
        // Configured while switched off: the pools are built when it wakes up.
        go.SetActive(false);
        var pool = go.AddComponent<MyPoolUtility>();
        AddCategory(pool, GameCtrl.policeCategoryName, settings.policeTemplates, settings.soldierPoolMax, "policeTemplates");
        AddCategory(pool, GameCtrl.terroristCategoryName, settings.terroristTemplates, settings.soldierPoolMax, "terroristTemplates");
        AddCategory(pool, GameCtrl.zombieCategoryName, settings.zombieTemplates, settings.zombiePoolMax, "zombieTemplates");
        go.SetActive(true);
    }

    static void AddCategory(MyPoolUtility pool, string category, List<string> names, int max, string field)
    {
        var templates = new List<Template>();
        foreach (var name in names)
        {
            if (Engine.Current.Templates.TryGet(name, out var t)) templates.Add(t);
            else Log.Error($"content: {LevelSettings.ContentFile}: $.{field}: no template named '{name}'");
        }
        if (templates.Count > 0) pool.m_CategoryPoolConfig.Add(new ZuntoSDK.CategoryPoolConfig { CategoryName = category, Prefabs = templates, MaxPoolCount = max });
    }
}
