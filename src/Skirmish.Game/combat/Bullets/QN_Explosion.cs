using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// A pooled blast of the player's grenades and missiles: the first frame it is active it shows
/// its effects, hurts what is in range and not behind level geometry (full damage within 2 m,
/// falling to nothing at the radius), gives the player a share, shakes the view and plays its
/// sound; once the sound has ended it goes back to the pool. Each body is hurt once unless
/// <see cref="allowMultiDamage"/>; the player's teammates are never hurt, and neither is the
/// player more than once.
/// </summary>
public sealed class QN_Explosion : Component
{
    /// <summary>Within this many metres a target takes the whole damage.</summary>
    public const float FullDamageDistance = 2f;
    /// <summary>The player's share of a blast's damage.</summary>
    public const float PlayerShare = 0.4f;
    /// <summary>The lowest pitch the sound plays at, so a sound started while paused still ends.</summary>
    public const float MinPitch = 0.05f;

    public float radius = 15f;
    public float damage = 10f;
    public float force = 500f;
    public bool allowMultiDamage;
    public float cameraShake = 0.2f;
    public int damageLayer = Layers.Mask(Layers.Ragdoll) | Layers.Mask(Layers.LocalPlayer);
    public int mapModLayer = Layers.Mask(Layers.MapMod);
    public AudioClip? explosionSound;
    public float soundMinPitch = 0.8f;
    public float soundMaxPitch = 1.2f;
    public List<Template?> FXPrefabs = [];

    public bool hadExploded;
    public readonly List<GameObject> m_GetHitedObjs = [];

    /// <summary>The collider being hurt while the blast goes through its targets.</summary>
    public Collider? targetCollider { get; private set; }
    public Transform? targetTransform { get; private set; }

    AudioSource? myAudioSource;
    FirstPersonCamera? myFPCamera;

    protected override void Awake()
    {
        myAudioSource = GetComponent<AudioSource>();
        myFPCamera = GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<FirstPersonCamera>();
    }

    // Taken out of the pool it is a fresh blast, even if the last one was cut short.
    protected override void OnEnable()
    {
        hadExploded = false;
        ClearTargets();
    }

    protected override void OnDisable() => ClearTargets();

    protected override void Update()
    {
        if (!hadExploded)
        {
            Explode();
            return;
        }
        if (myAudioSource is not null && myAudioSource.isPlaying) return;
        hadExploded = false;
        ClearTargets();
        PooledObjects.Return(gameObject);
    }

    void Explode()
    {
        hadExploded = true;
        foreach (var fx in FXPrefabs)
            if (fx is not null) PooledObjects.Spawn(fx, transform.position, transform.rotation);
        DamageInRange();
        Shake();
        PlaySound();
    }

    void DamageInRange()
    {
        var at = transform.position;
        var ownRoot = transform.root.gameObject;
        var playerHit = false;
        foreach (var c in Physics.OverlapSphere(at, radius, damageLayer))
        {
            if (!c.IsAlive) continue;
            targetCollider = c;
            targetTransform = c.transform;
            var root = targetTransform.root.gameObject;
            // Measured to the shape's middle: the player's body stands on its feet, which a line
            // from the blast would find behind the floor.
            var middle = c.bounds.center;
            if (c.isStatic || root == ownRoot || Physics.Linecast(at, middle, mapModLayer, QueryTriggerInteraction.Ignore)) continue;
            var amount = FalloffAt(Vector3.Distance(at, middle)) * damage;
            var layer = c.gameObject.layer;

            // The player's own side is never hurt by the player's blasts.
            if (layer == Layers.Ragdoll && RoleIdentifyTarget.Of(root) is { isPlayerPart: true }) continue;

            if (!allowMultiDamage)
            {
                if (m_GetHitedObjs.Contains(root)) continue;
                m_GetHitedObjs.Add(root);
                if (layer == Layers.Ragdoll)
                {
                    GameData.bombPos = at;
                    SoldierCalls.DoExplosionDamage(root, amount, force);
                    MyLogUtility.Log("add force: " + force);
                    continue;
                }
            }
            else if (layer == Layers.Ragdoll)
            {
                GameData.bombPos = at;
                SoldierCalls.DoExplosionDamage(root, amount, force);
                continue;
            }

            // The player has a body and a trigger: one share per blast however many are in range.
            if (layer == Layers.LocalPlayer && !playerHit)
            {
                playerHit = true;
                c.SendMessage(CombatMessages.Damage, amount * PlayerShare);
            }
        }
        targetCollider = null;
        targetTransform = null;
    }

    /// <summary>The share of the damage at a distance: whole within 2 m, then falling to 0 at the radius (never below).</summary>
    public float FalloffAt(float distance) =>
        distance < FullDamageDistance ? 1f : Math.Clamp(1f - distance / MathF.Max(radius, 1e-3f), 0f, 1f);

    void Shake()
    {
        if (!myFPCamera || !myFPCamera!.IsAlive)
            myFPCamera = GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<FirstPersonCamera>();
        myFPCamera?.DoBomb(new Vector3(0.5f * cameraShake, -5f * cameraShake, 0.5f * cameraShake), 0.5f, 1f);
    }

    void PlaySound()
    {
        if (myAudioSource is null || explosionSound is null) return;
        myAudioSource.clip = explosionSound;
        myAudioSource.volume = MySoundUtility.SoundVolume;
        // A blast while the game is paused still plays at its own pitch, and so ends.
        var scale = Time.timeScale > 0f ? Time.timeScale : 1f;
        myAudioSource.pitch = MathF.Max(MinPitch, Rng.Range(soundMinPitch, soundMaxPitch) * scale);
        if (!myAudioSource.playOnAwake) myAudioSource.Play();
    }

    void ClearTargets()
    {
        m_GetHitedObjs.Clear();
        targetCollider = null;
        targetTransform = null;
    }
}
