/*
 * Spawns a short-lived burst of small primitives at a hit point and animates it by hand. Create
 * builds the parent object and gives each child a starting velocity; Update then moves, shrinks
 * and fades them from one shared age, and destroys the parent when the lifetime runs out.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>The kit's own impact effect: a few chips thrown out of the surface that fall, shrink and fade.</summary>
public sealed class ImpactPuff : Component
{
    const int Chips = 6;

    readonly List<(Transform chip, PrimitiveRenderer look, Vector3 velocity)> chips = [];
    float age;

    public float lifetime { get; set; } = 0.45f;

    /// <summary>Builds a puff at a point, thrown out along the surface normal.</summary>
    public static ImpactPuff Create(Vector3 point, Vector3 normal, Color color, float size)
    {
        var go = new GameObject("ImpactPuff") { layer = Layers.Debris };
        go.transform.position = point + normal * 0.02f;
        var puff = go.AddComponent<ImpactPuff>();
        // Bigger puffs last longer: size 0.12 gives 0.41 s, size 1.6 gives 1.15 s.
        puff.lifetime = 0.35f + size * 0.5f;
        for (var i = 0; i < Chips; i++)
        {
            var chip = GameObject.Create("Chip", go.transform);
            chip.layer = Layers.Debris;
            var r = chip.AddComponent<PrimitiveRenderer>();
            r.shape = i == 0 ? PrimitiveShape.Sphere : PrimitiveShape.Box;
            var s = i == 0 ? size * 1.4f : size * Rng.Range(0.25f, 0.55f);
            r.size = new Vector3(s);
            r.color = color;
            // The normal's weight of 1.2 outweighs the random offset, so with a unit normal chips
            // always leave the surface. Below size 0.075 the 0.6 floor sets the speed.
            var v = Vector3.Normalize(normal * 1.2f + Rng.insideUnitSphere) * Rng.Range(1f, 3f) * MathF.Max(size * 8f, 0.6f);
            puff.chips.Add((chip.transform, r, i == 0 ? normal * 0.3f : v));
        }
        return puff;
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        // A lifetime of zero or less counts as over, which avoids dividing by zero.
        var t = lifetime > 0f ? age / lifetime : 1f;
        if (t >= 1f)
        {
            Destroy(gameObject);
            return;
        }
        for (var i = 0; i < chips.Count; i++)
        {
            var (chip, look, v) = chips[i];
            v += Vector3.UnitY * (-9.8f * dt);
            chip.position += v * dt;
            chip.localScale = new Vector3(1f - t * 0.7f);
            // Min keeps a translucent colour from brightening: alpha 0.9 holds until t passes 0.1.
            look.color = look.color with { a = MathF.Min(look.color.a, 1f - t) };
            // The tuple is a copy, so without this write gravity would not build up.
            chips[i] = (chip, look, v);
        }
    }
}
