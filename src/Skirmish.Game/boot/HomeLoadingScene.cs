using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Boot;

/// <summary>
/// The first scene of a launch: the roots that live for the whole run (the SDK root with its ad
/// manager, the game root, the persistent pool), this scene's pool and sound player, and the
/// screen that loads "Home".
/// </summary>
public static class HomeLoadingScene
{
    public const string GameRootName = "ZUNTO";
    public const string PersistentPoolName = "QN_PoolManager";

    public static void Register(Engine engine) => engine.Scenes.Register(GameBoot.FirstScene, Build);

    static void Build(Scene scene)
    {
        SdkRoot.Create(debugMode: SdkSettings.Current.activeDebugMode);
        var root = new GameObject(GameRootName);
        root.AddComponent<ZUNTO>();
        root.AddComponent<Level.MyNickName>();
        new GameObject(PersistentPoolName).AddComponent<QN_PoolManager>();
        SceneRoots.AddPoolAndSound();
        LoadingCanvases.BuildHomeLoading();
    }
}
