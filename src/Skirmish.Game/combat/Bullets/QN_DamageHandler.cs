using Skirmish.Game.Kit;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// The health of a damageable scene object (and of the melee skull): "Damage" takes a random
/// amount near the one sent, "HeadShot" exactly the one sent and reports a head shot when it
/// kills. At 0 the object dies: it is removed at once, after a delay or not at all, and with
/// <see cref="RespawnMode.SamePosition"/> it comes back with full health. A loss never heals,
/// and a dead, disabled or inactive handler takes nothing, so nothing dies twice.
/// </summary>
public sealed class QN_DamageHandler : Component
{
    public enum DestroyMode { DestroyNow = 0, DelayDestroy = 1, DestroyWhenGameOver = 2 }

    public enum RespawnMode { SamePosition = 0, DontRespawn = 1 }

    public int maxHealth = 100;
    public int currentHealth = 100;
    public DestroyMode myDestroyMode = DestroyMode.DelayDestroy;
    public float minDestroyDelay;
    public float maxDestroyDelay;
    public List<Template?> deathSpawnObjects = [];
    public RespawnMode myRespawnMode = RespawnMode.DontRespawn;
    public float minRespawnTime;
    public float maxRespawnTime;
    public List<AudioClip> deathAudios = [];
    public List<AudioClip> damageAudios = [];
    public List<AudioClip> headShotAudios = [];
    public AudioClip? headShotVoice;
    public AudioClip? enemyDownAudio;

    /// <summary>Whether the object has health left.</summary>
    public bool isAlive => currentHealth > 0;

    protected override void OnEnable()
    {
        currentHealth = maxHealth;
        foreach (var c in GetComponentsInChildren<Collider>(includeInactive: true)) c.enabled = true;
    }

    /// <summary>Takes a random whole amount from damage − 5 to damage + 4 (never below 0).</summary>
    public void Damage(int damage)
    {
        if (!isActiveAndEnabled || currentHealth <= 0) return;
        currentHealth -= Math.Max(0, Rng.Range(damage - 5, damage + 5));
        if (currentHealth > 0)
        {
            MySoundUtility.Play3DSound(transform.position, Draw(damageAudios));
            return;
        }
        MySoundUtility.Play3DSound(transform.position, Draw(deathAudios));
        MySoundUtility.Play2DSound(enemyDownAudio);
        OnDie();
    }

    /// <summary>Takes exactly the amount sent; a kill counts as the player's head shot.</summary>
    public void HeadShot(int damage)
    {
        if (currentHealth <= 0) return;
        currentHealth -= Math.Max(0, damage);
        if (currentHealth > 0) return;
        GameCtrl.instance?.OnHeadShot(true, true);
        MySoundUtility.Play3DSound(transform.position, Draw(headShotAudios));
        if (headShotVoice is not null) MySoundUtility.Play2DSound(headShotVoice);
        OnDie();
    }

    public void OnDie()
    {
        currentHealth = 0;
        switch (myDestroyMode)
        {
            case DestroyMode.DestroyNow:
                DestroyObj();
                break;
            case DestroyMode.DelayDestroy:
                SceneTimer.After(Between(minDestroyDelay, maxDestroyDelay), () => { if (this) DestroyObj(); });
                break;
            case DestroyMode.DestroyWhenGameOver:
                return;
        }
        if (myRespawnMode == RespawnMode.SamePosition)
            SceneTimer.After(Between(minRespawnTime, maxRespawnTime), () => { if (this) Respawn(); });
    }

    /// <summary>Leaves the death objects in its place, then goes (back to its pool) or, to come back, switches off.</summary>
    public void DestroyObj()
    {
        foreach (var t in deathSpawnObjects)
            if (t is not null) QN_Utility.Instantiate(t, transform.position, transform.rotation, null);
        if (myRespawnMode == RespawnMode.DontRespawn) QN_Utility.Destroy(gameObject);
        else gameObject.SetActive(false);
    }

    /// <summary>Switches the object on again; its enable step restores full health.</summary>
    public void Respawn() => gameObject.SetActive(true);

    public void OnQuitLevel() => DestroyObj();

    /// <summary>Destroys the bullet holes stuck to it (its direct children on the debris layer).</summary>
    public void RemoveBulletHoles()
    {
        foreach (var child in transform.children.ToArray())
            if (child.gameObject.layer == Layers.Debris) Destroy(child.gameObject);
    }

    static AudioClip? Draw(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Rng.Range(0, clips.Count)];

    static float Between(float min, float max) => max > min ? Rng.Range(min, max) : min;
}
