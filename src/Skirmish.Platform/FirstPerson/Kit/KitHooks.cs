using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Where the kit takes its projectiles, shells and effects from and where they go back: the game
/// puts its pool here. Objects handed out are active; a despawned one must not be used again.
/// </summary>
public interface IKitSpawner
{
    GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null);
    void Despawn(GameObject instance);
}

/// <summary>How the kit plays its sounds: the game puts its sound player here.</summary>
public interface IKitSoundPlayer
{
    /// <summary>A flat sound after a delay in scaled seconds (0 plays it now).</summary>
    void Play2D(AudioClip clip, float volume = 1f, float delay = 0f);
    void Play3D(Vector3 position, AudioClip clip, float volume = 1f);
}

/// <summary>Without a pool: every spawn builds a new object and every despawn destroys it.</summary>
public sealed class InstantiatingSpawner : IKitSpawner
{
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        EngineObject.Instantiate(template, position, rotation, parent);

    public void Despawn(GameObject instance) => EngineObject.Destroy(instance);
}

/// <summary>Without the game's sound player: one-shots on a source the kit keeps for itself.</summary>
public sealed class KitAudioPlayer : IKitSoundPlayer
{
    AudioSource? flat;

    public void Play2D(AudioClip clip, float volume = 1f, float delay = 0f)
    {
        if (delay > 0f)
        {
            var source = Source();
            KitTimer.In(source, delay, () => Play2D(clip, volume));
            return;
        }
        Source().PlayOneShot(clip, volume);
    }

    public void Play3D(Vector3 position, AudioClip clip, float volume = 1f) => AudioSource.PlayClipAtPoint(clip, position, volume);

    AudioSource Source()
    {
        if (flat is not null && flat.IsAlive) return flat;
        var go = new GameObject("KitAudio");
        flat = go.AddComponent<AudioSource>();
        flat.playOnAwake = false;
        flat.spatialBlend = 0f;
        return flat;
    }
}
