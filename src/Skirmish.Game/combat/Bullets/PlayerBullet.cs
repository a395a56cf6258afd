using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// The pooled projectile the player's weapons fire: a bullet, or for the Bazooka a missile that
/// leaves a blast where it hits. It flies from the weapon's "CanMoveMessage" on, casting ahead
/// each frame. A bullet hitting a body part passes the hit to the part's relay with the player as
/// shooter; anything else gets the surface effect and the "Damage" message. A body of the
/// player's own side stops the bullet without harm. Its lifetime starts each time it is taken
/// from the pool, except in the Home scene.
/// </summary>
public sealed class PlayerBullet : Component, IKitProjectile
{
    public enum BulletType { Bullet = 0, Missal = 1 }

    public BulletType CurrentBulletType = BulletType.Bullet;
    public Template? explosionObj;
    public float speed = 1000f;
    public float maxLifeTime = 3f;
    public int damage = 20;
    public float unpin = 3f;
    public float force = 500f;
    public int layerMask = KitBullet.DefaultMask;
    public ImpactEvent? ImpactEvent;
    public bool canMove;

    public Ray myRay;
    public RaycastHit myHit;

    /// <summary>Whoever fired it, when the level controller does not know the player (a scene without a level).</summary>
    GameObject? launcher;
    Coroutine? life;

    /// <summary>The weapon's tuning of this shot: damage, push, speed, mask and impact kind.</summary>
    public void Launch(in ProjectileLaunch launch)
    {
        damage = (int)MathF.Round(launch.damage);
        force = launch.force;
        speed = launch.speed;
        layerMask = launch.layerMask;
        ImpactEvent = launch.impactEvent;
        launcher = launch.shooter;
    }

    public void CanMoveMessage() => canMove = true;

    protected override void OnEnable()
    {
        if (SceneManager.GetActiveScene().name == GameData.HomeMap) return;
        life = StartCoroutine(LifeTime());
        myRay = new Ray(transform.position, transform.forward);
    }

    protected override void OnDisable()
    {
        canMove = false;
        life = null;
    }

    IEnumerator LifeTime()
    {
        yield return new WaitForSeconds(maxLifeTime);
        life = null;
        if (gameObject.activeInHierarchy) Finish();
    }

    protected override void Update()
    {
        if (!canMove) return;
        var forward = transform.forward;
        var distance = speed * Time.deltaTime;
        if (distance <= 0f) return;
        if (Physics.Raycast(transform.position, forward, out var hit, distance, layerMask, QueryTriggerInteraction.Ignore))
        {
            myHit = hit;
            if (CurrentBulletType == BulletType.Missal) Explode(hit);
            else HitWithBullet(hit);
            Finish();
            return;
        }
        transform.position += forward * distance;
    }

    void Explode(RaycastHit hit)
    {
        transform.SetPositionAndRotation(hit.point, MathX.LookRotation(hit.normal));
        if (explosionObj is not null) PooledObjects.Spawn(explosionObj, hit.point, System.Numerics.Quaternion.Identity);
    }

    void HitWithBullet(RaycastHit hit)
    {
        var collider = hit.collider!;
        if (collider.gameObject.layer == Layers.Ragdoll)
        {
            // A body of the player's side is not hurt by the player's bullets; a part without a
            // relay takes nothing.
            if (RoleIdentifyTarget.Of(hit.transform!.root.gameObject) is { isPlayerPart: true }) return;
            var broadcaster = hit.rigidbody?.GetComponent<MuscleBroadcaster>();
            SoldierCalls.DoDamage(collider.gameObject, damage, broadcaster, unpin, force, myRay, hit, Shooter(), ImpactEvent);
            return;
        }
        transform.SetPositionAndRotation(hit.point, MathX.LookRotation(hit.normal));
        SurfaceEffects.Current.Spawn(hit, ImpactEvent);
        collider.SendMessage(CombatMessages.Damage, damage);
    }

    RoleIdentify? Shooter()
    {
        if (GameCtrl.instance is { } ctrl && ctrl.playerRoleIdentify) return ctrl.playerRoleIdentify;
        return launcher ? launcher!.GetComponentInChildren<RoleIdentify>(includeInactive: true) : null;
    }

    void Finish()
    {
        canMove = false;
        if (life is not null) StopCoroutine(life);
        life = null;
        PooledObjects.Return(gameObject);
    }
}
