/*
 * Plays clips on audio sources borrowed from MyPoolUtility. The static play calls forward to
 * Instance and do nothing without one. 2D and 3D calls meet in PlayOn, which spawns and sets up a
 * source, then hands it to Start at once or after a delay. Start plays the clip and schedules the
 * object's return for when the clip's length has passed. A scene with this component also needs a
 * pool, because spawning throws without one.
 */
using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// The one way the game plays short sounds: each on a pooled audio source, 2D or at a world
/// position, returned to the pool when its clip has played.
/// </summary>
public sealed class MySoundUtility : Component
{
    public const string SourceTemplateName = "AudioSource";
    public const float MinDistance3D = 2f;
    public const float MaxDistance3D = 10f;

    public static MySoundUtility? Instance;

    /// <summary>The global volume of sounds that do not name their own.</summary>
    public static float SoundVolume = 1f;

    /// <summary>Silences every sound while set (the player is dead).</summary>
    public static bool SoundOff;

    public Template? audioSourcePrefab;
    public AudioClip? buttonSound;
    Transform? myTransform;

    /// <summary>
    /// Static fields keep their values across scenes, so the starting values are put back through
    /// the reset hook.
    /// </summary>
    static MySoundUtility() => Skirmish.Game.Boot.StaticState.OnReset(() =>
    {
        Instance = null;
        SoundVolume = 1f;
        SoundOff = false;
    });

    protected override void Awake()
    {
        // The first component keeps the role; a later one destroys its own object and never
        // becomes Instance.
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        myTransform = transform;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// A missing button clip is simply silent, since PlayOn returns on a null sound.
    /// </summary>
    public static void PlayBtnSound()
    {
        if (Instance != null) Instance.Play2DSoundInternal(Instance.buttonSound, SoundVolume, 0f);
    }

    public static void Play2DSound(AudioClip? sound) => Play2DSound(sound, SoundVolume, 0f);
    public static void Play2DSound(AudioClip? sound, float volume) => Play2DSound(sound, volume, 0f);

    public static void Play2DSound(AudioClip? sound, float volume, float delay)
    {
        if (Instance != null) Instance.Play2DSoundInternal(sound, volume, delay);
    }

    public static void Play3DSound(Vector3 pos, AudioClip? sound) => Play3DSound(pos, sound, SoundVolume, 0f);
    public static void Play3DSound(Vector3 pos, AudioClip? sound, float volume) => Play3DSound(pos, sound, volume, 0f);

    public static void Play3DSound(Vector3 pos, AudioClip? sound, float volume, float delay)
    {
        if (Instance != null) Instance.Play3DSoundInternal(pos, sound, volume, delay);
    }

    void Play2DSoundInternal(AudioClip? sound, float volume, float delay) =>
        PlayOn(sound, volume, delay, myTransform!.position, spatial: false);

    void Play3DSoundInternal(Vector3 pos, AudioClip? sound, float volume, float delay) =>
        PlayOn(sound, volume, delay, pos, spatial: true);

    void PlayOn(AudioClip? sound, float volume, float delay, Vector3 position, bool spatial)
    {
        // Checked before spawning, so a silent call takes no source from the pool.
        if (volume <= 0f || SoundOff || sound is null) return;
        audioSourcePrefab ??= MakeSourceTemplate();

        var go = MyPoolUtility.Spawn(audioSourcePrefab, position, Quaternion.Identity, myTransform);
        // A template set in the editor may lack an AudioSource. One added here stays on the pooled
        // object, so its next use finds it.
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        source.clip = sound;
        // A reused source still carries its last settings, so the blend is written for 2D sounds
        // too, or one could stay spatial after a 3D use.
        source.spatialBlend = spatial ? 1f : 0f;
        if (spatial)
        {
            source.minDistance = MinDistance3D;
            source.maxDistance = MaxDistance3D;
        }
        source.volume = volume;

        // During the delay the source is already spawned and reserved for this sound, so no other
        // call can be handed it.
        if (delay != 0f) MyDelayUtility.DelayToDo(this, delay, () => Start(source, go));
        else Start(source, go);
    }

    static void Start(AudioSource source, GameObject go)
    {
        // The source may have been destroyed during the delay; then there is nothing to play or
        // return.
        if (source == null) return;
        source.Play();
        // A 1.5-second clip is returned 1.5 seconds from now on scaled time; without a clip the
        // delay is 0.
        MyPoolUtility.Despawn(go, source.clip?.length ?? 0f);
    }

    // A scene without an editor-set template gets one made here, at most once per scene.
    Template MakeSourceTemplate()
    {
        var registry = Skirmish.Platform.Engine.Current.Templates;
        // Looks in the engine's registry first, because audioSourcePrefab belongs to one component
        // while a registered template can be found by a later one.
        if (registry.TryGet(SourceTemplateName, out var existing)) return existing;
        return registry.Register(SourceTemplateName, () =>
        {
            var go = new GameObject(SourceTemplateName);
            // Spawn activates the object before PlayOn assigns the clip, so a source that played
            // on waking could start with the clip of its last use.
            go.AddComponent<AudioSource>().playOnAwake = false;
            return go;
        });
    }
}
