using System.Collections;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// A plain bullet that finds its hit by one ray or line test at the end of the frame it is fired
/// in, or by flying. A hit shows the surface effect and sends "HeadShot" with 1000 to a collider
/// tagged "Head", else "Damage" with its damage; the bullet then removes itself. Each reuse starts
/// from the designer's damage, so a head shot's 1000 does not carry into the next flight.
/// </summary>
public sealed class QN_Bullet : Component
{
    public enum HitScanType { Raycast = 0, Lincast = 1, BulletFly = 2 }

    public const float HeadShotDamage = 1000f;

    /// <summary>Every layer but ignore-raycast, water, ignore-bullets, pickup, trigger and debris.</summary>
    public static readonly int DefaultLayerMask = ~(Layers.Mask(Layers.IgnoreRaycast) | Layers.Mask(Layers.Water) | Layers.Mask(Layers.IgnoreBullets)
        | Layers.Mask(Layers.Pickup) | Layers.Mask(Layers.Trigger) | Layers.Mask(Layers.Debris));

    public float Range = 100f;
    public float damage = 1f;
    public ImpactEvent? ImpactEvent;
    public float maxLifeTime = 3f;
    public float speed = 200f;
    public HitScanType myHitScanType = HitScanType.Raycast;
    public int LayerMask = DefaultLayerMask;

    public Ray myRay;
    public RaycastHit myHit;
    public bool canFire_b;

    float designerDamage;
    bool removing;

    protected override void Awake() => designerDamage = damage;

    protected override void OnEnable()
    {
        damage = designerDamage;
        removing = false;
        canFire_b = false;
    }

    protected override void OnDisable() => canFire_b = false;

    /// <summary>Starts the bullet from where it stands, facing its flight direction.</summary>
    public void FireNow()
    {
        if (myHitScanType == HitScanType.BulletFly)
        {
            canFire_b = true;
            StartCoroutine(RemoveAfter(gameObject, maxLifeTime));
            Fly();
            return;
        }
        StartCoroutine(ScanAtEndOfFrame());
    }

    IEnumerator ScanAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        myRay = new Ray(transform.position, transform.forward);
        var found = myHitScanType == HitScanType.Raycast
            ? Physics.Raycast(myRay, out var hit, Range, LayerMask)
            : Physics.Linecast(transform.position, transform.position + transform.forward * Range, out hit, LayerMask);
        if (found) MakeHit(hit);
        else RemoveNextFrame();
    }

    /// <summary>A plain bullet's lifetime: after it, the bullet removes itself.</summary>
    internal static IEnumerator RemoveAfter(GameObject bullet, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        QN_Utility.Destroy(bullet);
    }

    protected override void Update()
    {
        if (canFire_b) Fly();
    }

    void Fly()
    {
        if (!FlyStep(transform, speed, LayerMask, out var hit)) return;
        canFire_b = false;
        transform.position = hit.point;
        MakeHit(hit);
    }

    /// <summary>One frame of a plain bullet's flight: true on a hit, else it moves on along its forward axis.</summary>
    internal static bool FlyStep(Transform bullet, float speed, int layerMask, out RaycastHit hit)
    {
        var step = speed * Time.deltaTime;
        if (Physics.Raycast(bullet.position, bullet.forward, out hit, step, layerMask)) return true;
        bullet.position += bullet.forward * step;
        return false;
    }

    void MakeHit(RaycastHit hit)
    {
        myHit = hit;
        transform.SetPositionAndRotation(hit.point, MathX.LookRotation(hit.normal));
        SurfaceEffects.Current.Spawn(hit, ImpactEvent);
        damage = DealPlainHit(hit.collider!, damage, "QN_Bullet Head Damage", "QN_Bullet  Damage");
        RemoveNextFrame();
    }

    /// <summary>
    /// The plain bullets' rule: a collider tagged "Head" gets "HeadShot" with 1000, any other
    /// "Damage" with the bullet's damage. Returns the damage dealt.
    /// </summary>
    internal static float DealPlainHit(Collider collider, float damage, string? headLog, string bodyLog)
    {
        if (collider.CompareTag(Tags.Head))
        {
            if (headLog is not null) MyLogUtility.Log(headLog);
            collider.SendMessage(CombatMessages.HeadShot, HeadShotDamage);
            return HeadShotDamage;
        }
        MyLogUtility.Log(bodyLog);
        collider.SendMessage(CombatMessages.Damage, damage);
        return damage;
    }

    void RemoveNextFrame()
    {
        if (removing) return;
        removing = true;
        StartCoroutine(RemoveAfterAFrame());
    }

    IEnumerator RemoveAfterAFrame()
    {
        yield return null;
        QN_Utility.Destroy(gameObject);
    }
}
