using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Boot;

/// <summary>The toolkit roots of a scene that plays sounds or spawns pooled objects: its pool and its sound player.</summary>
public static class SceneRoots
{
    public const string PoolName = "MyPoolUtility";
    public const string SoundName = "MySoundUtility";

    public static void AddPoolAndSound()
    {
        new GameObject(PoolName).AddComponent<MyPoolUtility>();
        new GameObject(SoundName).AddComponent<MySoundUtility>().buttonSound = GameSounds.Get(SoundNames.Click);
    }
}
