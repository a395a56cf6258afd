using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The thrown grenade, pooled. Taken out of its pool it flies off along the stored throw
/// direction at <see cref="throwPower"/> metres per second, whatever its mass; after its fuse it
/// leaves its blast where it lies and goes back to its pool. It knocks when it lands.
/// </summary>
public sealed class QN_GrenadeThrow : Component, ICollisionHandler
{
    /// <summary>Metres a second of impact below which a landing makes no sound (it only rolls).</summary>
    public const float QuietImpactSpeed = 1.5f;

    public float throwPower = 16f;
    public float explosionTime = 3f;
    public Template? explosionObj;
    public GameObject? grenadeAlone;
    /// <summary>The knock of the grenade landing, heard where it lands.</summary>
    public AudioClip? bounceSound;

    KitTimer.Handle? fuse;

    /// <summary>Whether the fuse is burning (the grenade is in flight or lying).</summary>
    public bool isLive => fuse?.isActive ?? false;

    protected override void OnEnable()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            // A pooled grenade starts from rest each time, so the throw is the whole change of velocity.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.velocity = throwPower * throwDir;
        }
        grenadeAlone?.SetActive(true);
        fuse = KitTimer.In(this, explosionTime, Explode);
    }

    protected override void OnDisable() => fuse?.Cancel();

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.Length() >= QuietImpactSpeed) MySoundUtility.Play3DSound(transform.position, bounceSound);
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    void Explode()
    {
        if (explosionObj is not null) PooledObjects.Spawn(explosionObj, transform.position, Quaternion.Identity);
        grenadeAlone?.SetActive(false);
        QN_Utility.Destroy(gameObject);
    }
}
