using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// Connects the first-person kit to the game: the level's end and the player's death stop the
/// player, projectiles, shells and effects come from the scene's pool, and sounds go through the
/// game's sound player, found by the names the weapon table gives them.
/// </summary>
public static class PlayerKitHooks
{
    public static void Install(FirstPersonKit kit)
    {
        kit.levelOver = static () => isGameOver;
        kit.playerDead = static () => isPlayerDie;
        kit.spawner = PoolSpawner.Instance;
        kit.sounds = SoundPlayer.Instance;
        kit.clips = GameSounds.Get;
        kit.soundVolume = MySoundUtility.SoundVolume;
    }

    sealed class PoolSpawner : IKitSpawner
    {
        public static readonly PoolSpawner Instance = new();

        public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
            PooledObjects.Spawn(template, position, rotation, parent);

        public void Despawn(GameObject instance) => PooledObjects.Return(instance);
    }

    sealed class SoundPlayer : IKitSoundPlayer
    {
        public static readonly SoundPlayer Instance = new();

        public void Play2D(AudioClip clip, float volume = 1f, float delay = 0f) => MySoundUtility.Play2DSound(clip, volume, delay);

        public void Play3D(Vector3 position, AudioClip clip, float volume = 1f) => MySoundUtility.Play3DSound(position, clip, volume);
    }
}
