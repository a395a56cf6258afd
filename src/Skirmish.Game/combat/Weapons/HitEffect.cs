using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// A bullet's hit effect, pooled: each time it is shown it plays one of its hit sounds at random
/// on its own source (unless the sound is off or it has none) and goes back to its pool after
/// its life time.
/// </summary>
public sealed class HitEffect : Component
{
    public List<AudioClip> m_HitSounds = [];
    public float m_HitEffectLifeTime = 1.2f;

    AudioSource? source;

    /// <summary>The sound played the last time it was shown, none when it stayed silent.</summary>
    public AudioClip? lastSound { get; private set; }

    protected override void Awake() => source = GetComponent<AudioSource>();

    // Shown again from its pool it is a new hit, so the sound and the life time start anew.
    protected override void OnEnable()
    {
        lastSound = null;
        if (MySoundUtility.SoundVolume != 0f && m_HitSounds.Count > 0 && source is not null)
        {
            lastSound = m_HitSounds[Rng.Range(0, m_HitSounds.Count)];
            source.PlayOneShot(lastSound, MySoundUtility.SoundVolume);
        }
        KitTimer.In(this, m_HitEffectLifeTime, () => PooledObjects.Return(gameObject));
    }
}
