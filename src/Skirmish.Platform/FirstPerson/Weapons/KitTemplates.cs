/*
 * Builds the default bullet, rocket and shell objects in code and registers each with an engine by
 * name, so later requests get the same template. Bullet and rocket share one builder and differ in
 * blast radius and look; the shell has its own. Each projectile also carries a component that
 * hides its renderer on enable and shows it again once the object has moved far enough.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>The kit's own projectile and shell templates, registered with an engine on first use.</summary>
public static class KitTemplates
{
    public const string BulletName = "KitBullet";
    public const string RocketName = "KitRocket";
    public const string ShellName = "KitShell";

    public static Template Bullet(Engine engine) => Get(engine, BulletName, () => Projectile(BulletName, 0f, tracer: true));
    /// <summary>
    /// The non-zero radius makes KitBullet burst on a hit instead of damaging one collider; the
    /// bullet's 0 selects the single hit.
    /// </summary>
    public static Template Rocket(Engine engine) => Get(engine, RocketName, () => Projectile(RocketName, 4.5f, tracer: false));
    public static Template Shell(Engine engine) => Get(engine, ShellName, BuildShell);

    /// <summary>
    /// The name is the key: a template already registered under it is returned and the builder here
    /// is ignored.
    /// </summary>
    static Template Get(Engine engine, string name, Func<GameObject> build) =>
        engine.Templates.TryGet(name, out var t) ? t : engine.Templates.Register(name, build);

    static GameObject Projectile(string name, float blastRadius, bool tracer)
    {
        var go = new GameObject(name) { layer = Layers.IgnoreRaycast };
        go.AddComponent<KitBullet>().blastRadius = blastRadius;
        AddProjectileLook(go, tracer);
        return go;
    }

    /// <summary>
    /// Gives a projectile its look, hidden until it is clear of the shooter's face: a bullet's
    /// tracer streak or a missile's body.
    /// </summary>
    public static void AddProjectileLook(GameObject projectile, bool tracer)
    {
        // The look is a child so that its offset or turn leaves the root's forward axis, which
        // KitBullet flies along, unchanged.
        var look = GameObject.Create("Look", projectile.transform);
        look.layer = Layers.IgnoreRaycast;
        var r = look.AddComponent<PrimitiveRenderer>();
        if (tracer)
        {
            r.shape = PrimitiveShape.Box;
            r.size = new Vector3(0.012f, 0.012f, 0.9f);
            r.color = new Color(1f, 0.9f, 0.55f, 0.55f);
            // Half the 0.9 length back, so the streak spans -0.9 to 0 and its front end sits at
            // the projectile's position.
            look.transform.localPosition = new Vector3(0f, 0f, -0.45f);
        }
        else
        {
            r.shape = PrimitiveShape.Capsule;
            r.size = new Vector3(0.09f, 0.45f, 0.09f);
            r.color = new Color(0.35f, 0.38f, 0.28f);
            // Turns the capsule's long Y axis onto Z, the direction of flight.
            look.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        }
        projectile.AddComponent<ProjectileLook>().look = r;
    }

    static GameObject BuildShell()
    {
        var go = new GameObject(ShellName) { layer = Layers.Debris };
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Cylinder;
        r.size = new Vector3(0.012f, 0.028f, 0.012f);
        r.color = WeaponModelBuilder.Brass;
        go.AddComponent<Shell>();
        return go;
    }
}

/// <summary>Hides a projectile's look until it is clear of the shooter's face.</summary>
public sealed class ProjectileLook : Component
{
    Vector3 start;

    public PrimitiveRenderer? look { get; set; }
    public float showAfter { get; set; } = 2f;

    protected internal override void OnEnable()
    {
        // Distance is measured from here, so the object must be placed before it is enabled.
        start = transform.position;
        if (look is not null) look.enabled = false;
    }

    protected internal override void LateUpdate()
    {
        // Compares squares to avoid a root: at the default 2, the look appears once the squared
        // distance exceeds 4.
        if (look is not null && !look.enabled && Vector3.DistanceSquared(transform.position, start) > showAfter * showAfter) look.enabled = true;
    }
}
