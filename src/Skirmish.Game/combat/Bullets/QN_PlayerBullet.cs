using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// A simple flying bullet: each time it is enabled it takes one step and starts its lifetime,
/// then flies while it may move. A hit shows the surface effect, applies the plain bullets'
/// head-shot rule and removes the bullet at once. Each reuse starts from the designer's damage.
/// </summary>
public sealed class QN_PlayerBullet : Component
{
    public float speed = 1000f;
    public float maxLifeTime = 3f;
    public float damage = 20f;
    public int layerMask = QN_Bullet.DefaultLayerMask;
    public ImpactEvent? ImpactEvent;
    public bool canMove = true;

    public RaycastHit hit;

    float designerDamage;
    bool designerCanMove;

    protected override void Awake()
    {
        designerDamage = damage;
        designerCanMove = canMove;
    }

    protected override void OnEnable()
    {
        damage = designerDamage;
        canMove = designerCanMove;
        StartCoroutine(QN_Bullet.RemoveAfter(gameObject, maxLifeTime));
        Fly();
    }

    public void CanFire() => canMove = true;

    protected override void Update()
    {
        if (canMove) Fly();
    }

    void Fly()
    {
        if (!gameObject.activeInHierarchy || !QN_Bullet.FlyStep(transform, speed, layerMask, out hit)) return;
        canMove = false;
        SurfaceEffects.Current.Spawn(hit, ImpactEvent);
        var collider = hit.collider!;
        damage = QN_Bullet.DealPlainHit(collider, damage, null, "hit.name : " + collider.name);
        QN_Utility.Destroy(gameObject);
    }
}
