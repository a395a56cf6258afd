using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Content;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tweening;
using ZuntoSDK;

namespace Skirmish.Game;

/// <summary>Registers the game's services, scenes and templates with an engine.</summary>
public static class GameBoot
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "HomeLoading";

    public const string LocalisationFile = "texts/localisation.json";

    /// <param name="audio">The sound device; none means silence (tests pass a recording device).</param>
    /// <param name="soundCache">Where synthesized sounds are cached; none keeps them in memory only.</param>
    public static void Register(Engine engine, string dataFolder, IAudioDevice? audio = null, string? soundCache = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        PreferencesStore.Install(engine, dataFolder);
        TypedSaveFile.Install(engine, dataFolder);
        DeviceInfo.Install(engine, dataFolder);
        Tweens.Install(engine);
        AudioSystem.Install(engine, audio ?? new SilentAudioDevice());
        AnimationSystem.Install(engine);
        PhysicsWorld.Install(engine);
        Platform.Navigation.NavigationWorld.Install(engine);
        GameSounds.Load(soundCache);
        Data.GameContent.LoadAll();
        var table = Platform.Services.Localisation.LocalisationFile.Load(Path.Combine(ContentLoader.DefaultRoot, LocalisationFile));
        Localization.Install(engine, table, new PrefsLanguageStore());
        // The ads network and consent service answer as the data folder's ads script says.
        SimulatedAdsNetwork.Install(engine, dataFolder);
        RecordingShareService.Install(engine);
        Platform.Services.Url.RecordingUrlService.Install(engine);
        SdkServices.Install(engine, dataFolder);
        SdkRoot.Install(engine);
        Debug.DebugReadout.Install(engine);
        HomeLoadingScene.Register(engine);
        Home.HomeScene.Register(engine);
        LoadingCanvases.Register(engine);
        Level.Maps.MapScenes.Register(engine, Data.GameContent.Maps);
        Combat.Player.GamePlayer.Register(engine);
        Level.LevelScene.Install(engine);
        Combat.SoldierTemplates.Register(engine);
        Combat.Zombies.ZombieTemplates.Register(engine);
        Combat.OtherAI.OtherAITemplates.Register(engine);
        Combat.Zombies2.NewZombieTemplates.Register(engine);
        Results.ResultScreens.Register(engine);
        Level.Pause.PauseScreens.Register(engine);
        Level.Skills.SkillScreens.Register(engine);
        Level.Supply.SupplyScreens.Register(engine);
    }
}
