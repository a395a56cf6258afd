using System.Collections;
using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Effects;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

/// <summary>
/// The soldiers' pooled bullet: from "CanMoveMessage" it flies straight, casting ahead each frame,
/// and on a hit hurts a soldier of the other side or the player, or marks the wall; it goes back
/// to the pool on the hit or at the end of its life.
/// </summary>
public sealed class EnemyBullet : Component
{
    /// <summary>Seconds the trail stays off after the shot before the bullet flies.</summary>
    public const float TrailDelay = 0.2f;

    public float speed = 1000f;
    public float maxLifeTime = 3f;
    public int damage = 20;
    public int adjustDamage;
    public int layerMask = Layers.Mask(Layers.MapMod) | Layers.Mask(Layers.Ragdoll) | Layers.Mask(Layers.LocalPlayer);
    public ImpactEvent? ImpactEvent = Platform.FirstPerson.ImpactEvent.Bullet;
    public RaycastHit hit;
    public bool canMove;
    public float force = 300f;
    public float unpin = 2f;
    public Ray myRay;
    public RoleIdentify? shooterRoleIdentify;
    /// <summary>Whether a tracer shows the flight when the bullet lands.</summary>
    public bool trailEmitting;

    Vector3 flightStart;
    Coroutine? life, launch;

    static bool InHome => SceneManager.GetActiveScene()?.name == HomeMap;

    protected override void OnEnable()
    {
        if (InHome) return;
        adjustDamage = AdjustedDamage(damage, gameMode);
        life = StartCoroutine(Life());
        myRay = new Ray(transform.position, transform.forward);
        trailEmitting = false;
        canMove = false;
    }

    protected override void OnDisable()
    {
        canMove = false;
        shooterRoleIdentify = null;
    }

    /// <summary>
    /// The damage one flight deals: in Classic mode a 3 to 6 lighter bullet (6 to 9 above 15
    /// damage), never below zero; the base damage in the other modes.
    /// </summary>
    public static int AdjustedDamage(int damage, GameMode mode)
    {
        if (mode != GameMode.Classic) return Math.Max(0, damage);
        var less = damage > 15 ? Rng.Range(6, 10) : Rng.Range(3, 7);
        return Math.Max(0, damage - less);
    }

    IEnumerator Life()
    {
        yield return new WaitForSeconds(maxLifeTime);
        if (!gameObject.activeInHierarchy) yield break;
        Finish(transform.position);
    }

    /// <summary>The shooter releases the bullet: the trail stays off for a moment, then it flies.</summary>
    public void CanMoveMessage()
    {
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(launch);
        launch = StartCoroutine(Launch());
    }

    IEnumerator Launch()
    {
        trailEmitting = false;
        yield return new WaitForSeconds(TrailDelay);
        trailEmitting = true;
        flightStart = transform.position;
        canMove = true;
    }

    protected override void Update()
    {
        if (!canMove) return;
        var step = speed * Time.deltaTime;
        if (!(step > 0f)) return;
        var forward = transform.forward;
        if (!Physics.Raycast(transform.position, forward, out hit, step, layerMask, QueryTriggerInteraction.Collide))
        {
            transform.position += forward * step;
            return;
        }
        OnHit(hit);
        Finish(hit.point);
    }

    void Finish(Vector3 end)
    {
        if (trailEmitting && Vector3.DistanceSquared(flightStart, end) > 1f) WorldEffects.Tracer(flightStart, end, 0.7f);
        trailEmitting = false;
        canMove = false;
        StopCoroutine(life);
        MyPoolUtility.Despawn(gameObject);
    }

    void OnHit(RaycastHit at)
    {
        if (isGameOver || FirstPersonKit.Current.pause.isPaused || at.collider is not { } collider) return;
        var shooter = shooterRoleIdentify;
        switch (collider.gameObject.layer)
        {
            case Layers.MapMod:
                transform.SetPositionAndRotation(at.point, MathX.LookRotation(at.normal));
                SurfaceEffects.Current.Spawn(at, ImpactEvent, null, allowDecal: true);
                break;
            case Layers.Ragdoll:
                // A body of the shooter's own side stops the bullet and takes nothing.
                if (shooter is null || RoleIdentifyTarget.Of(collider.transform.root.gameObject) is { } owner && owner.myRole == shooter.myRole) return;
                var relay = collider.GetComponent<NewDamageTransfer>();
                var muscle = at.rigidbody?.GetComponent<MuscleBroadcaster>();
                if (relay is not null && muscle is not null)
                    relay.DoDamage(adjustDamage, muscle, unpin, force, myRay, at, shooter, ImpactEvent);
                break;
            case Layers.LocalPlayer:
                // A teammate's stray bullet does not hurt the player.
                if (shooter is { isPlayerPart: true }) return;
                // Stored first: a killing hit's kill report names this shooter, not the one before.
                if (GameCtrl.instance is { } ctrl) ctrl.shooterPlayerRoleIdentify = shooter;
                collider.gameObject.SendMessage("Damage", adjustDamage);
                break;
        }
    }
}
