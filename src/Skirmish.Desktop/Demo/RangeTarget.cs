using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A pop-up figure on the range: it takes "Damage", flashes where it was hit, falls back flat when
/// its 100 points are gone and stands up again a few seconds later.
/// </summary>
public sealed class RangeTarget : Component
{
    public const float Health = 100f;
    const float FallSeconds = 0.25f;

    readonly List<(PrimitiveRenderer look, Color color)> looks = [];
    Transform? hinge;
    float health = Health;
    float flash;
    float fall;
    float downFor;

    public float riseAfter { get; set; } = 3f;
    public bool isUp => health > 0f;

    /// <summary>Targets knocked down since the range opened.</summary>
    public static int KnockedDown { get; internal set; }
    /// <summary>Hits taken by any target since the range opened.</summary>
    public static int Hits { get; internal set; }

    /// <summary>A figure standing at a point, turned to face the firing line.</summary>
    public static RangeTarget Create(Transform parent, Vector3 feet, Color paint)
    {
        var root = GameObject.Create("Target", parent);
        root.transform.position = feet;
        root.transform.rotation = MathX.Euler(0f, 180f, 0f);
        var hinge = GameObject.Create("Hinge", root.transform);
        Part(hinge.transform, "Post", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.08f, 0.6f, 0.08f), new Color(0.35f, 0.3f, 0.25f), collider: false);
        Part(hinge.transform, "Legs", PrimitiveShape.Box, new Vector3(0f, 0.75f, 0f), new Vector3(0.42f, 0.5f, 0.06f), paint);
        Part(hinge.transform, "Torso", PrimitiveShape.Box, new Vector3(0f, 1.3f, 0f), new Vector3(0.55f, 0.6f, 0.08f), paint);
        Part(hinge.transform, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, -0.045f), new Vector3(0.26f, 0.01f, 0.26f), new Color(0.75f, 0.1f, 0.1f), collider: false, pitch: 90f);
        Part(hinge.transform, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.78f, 0f), new Vector3(0.26f), paint, tag: Tags.Head);
        var target = root.AddComponent<RangeTarget>();
        target.hinge = hinge.transform;
        var mark = root.AddComponent<CrosshairTarget>();
        mark.target = hinge.transform.Find("Torso");
        mark.isAlive = () => target.isUp;
        return target;
    }

    static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, bool collider = true, string? tag = null, float pitch = 0f)
    {
        var go = GameObject.Create(name, parent);
        go.layer = Layers.Enemy;
        if (tag is not null) go.tag = tag;
        go.transform.localPosition = at;
        go.transform.localRotation = MathX.Euler(pitch, 0f, 0f);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
        if (!collider) return;
        if (shape == PrimitiveShape.Sphere) go.AddComponent<SphereCollider>().radius = size.X / 2f;
        else go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<SurfaceIdentifier>().surfaceType = SurfaceTypes.Wood;
        go.AddComponent<TargetPart>();
    }

    protected override void Awake()
    {
        foreach (var r in GetComponentsInChildren<PrimitiveRenderer>()) looks.Add((r, r.color));
    }

    /// <summary>A hit on any part; the head takes double.</summary>
    internal void Hit(float amount, bool head)
    {
        if (!isUp) return;
        Hits++;
        flash = 1f;
        health -= head ? amount * 2f : amount;
        if (health > 0f) return;
        KnockedDown++;
        downFor = 0f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (!isUp)
        {
            downFor += dt;
            if (downFor >= riseAfter) health = Health;
        }
        fall = MathX.MoveTowards(fall, isUp ? 0f : 1f, dt / FallSeconds);
        if (hinge is not null) hinge.localRotation = MathX.Euler(-85f * fall, 0f, 0f);
        flash = MathF.Max(0f, flash - dt * 6f);
        foreach (var (look, color) in looks)
            look.color = Color.Lerp(color, new Color(1f, 0.95f, 0.6f), flash * 0.8f);
    }
}

/// <summary>A part of a range figure that passes the hits it takes to the figure.</summary>
public sealed class TargetPart : Component
{
    public void Damage(float amount) => GetComponentInParent<RangeTarget>()?.Hit(amount, CompareTag(Tags.Head));
}
