/*
 * Turns a live effect into sprites as a pure function of its spawn values, seed and age, so the
 * same effect at the same age gives the same picture. Add picks the layout by kind, and the
 * layouts append to the caller's list without clearing it. Variation comes from Rand and RandUnit,
 * where a slot number names one random choice; a slot must stay the same from frame to frame or
 * particles would jump. The layouts expect a unit normal, which EffectSystem provides when it
 * spawns or moves an effect.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>
/// Lays out each kind of effect as sprites at its age. Everything an effect shows follows from
/// its spawn, its seed and its age, so nothing per particle is stored or stepped.
/// </summary>
internal static class EffectSprites
{
    static readonly Vector3 gravity = new(0f, -9.81f, 0f);
    static readonly Color flashColor = new(1f, 0.86f, 0.5f);
    static readonly Color dust = new(0.62f, 0.58f, 0.52f);
    static readonly Color smoke = new(0.2f, 0.19f, 0.18f);
    static readonly Color blood = new(0.5f, 0.02f, 0.02f);

    public static void Add(in Effect e, List<EffectSprite> into)
    {
        var p = e.progress;
        switch (e.kind)
        {
            case EffectKind.MuzzleFlash: MuzzleFlash(e, p, into); break;
            case EffectKind.Tracer: Tracer(e, into); break;
            case EffectKind.ImpactPuff: ImpactPuff(e, p, into); break;
            case EffectKind.Decal: Decal(e, into); break;
            case EffectKind.Explosion: Explosion(e, p, into); break;
            case EffectKind.Blood: Blood(e, p, into); break;
        }
    }

    /// <summary>A flash at a muzzle: a star and a short tongue of fire along the barrel.</summary>
    internal static void Flash(Vector3 at, Vector3 forward, float size, float rollDegrees, Color color, List<EffectSprite> into)
    {
        // A nearly invisible flash adds neither sprite. The tongue takes only its alpha from the
        // given colour, so a tint changes the star alone; a size of 0.32 gives a tongue 0.144 wide
        // and 0.448 long.
        if (color.a <= 0.01f) return;
        into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Additive, EffectTexture.Flash, at, forward, size, 0f, rollDegrees, color));
        into.Add(new(EffectSpriteShape.Streak, EffectBlend.Additive, EffectTexture.Soft, at, forward, size * 0.45f, size * 1.4f, 0f,
            new Color(1f, 0.7f, 0.3f, color.a * 0.8f)));
    }

    /// <summary>
    /// The roll uses a fixed slot, so the star keeps its angle while it shrinks to 70% and fades
    /// out.
    /// </summary>
    static void MuzzleFlash(in Effect e, float p, List<EffectSprite> into) =>
        Flash(e.position, e.normal, 0.32f * e.scale * (1f - 0.3f * p), Rand(e.seed, 0) * 360f, Tinted(flashColor, e.tint, 1f - p), into);

    static void Tracer(in Effect e, List<EffectSprite> into)
    {
        var total = Vector3.Distance(e.position, e.end);
        // The head stops at the end point while the tail keeps coming. With a streak length of 5,
        // a path of 10 and 12 travelled, head is 10 and tail 7, leaving a streak of 3. SpawnTracer
        // sets the lifetime to the moment the tail arrives.
        var head = MathF.Min(total, e.age * EffectTuning.TracerSpeed);
        var tail = MathF.Max(0f, e.age * EffectTuning.TracerSpeed - EffectTuning.TracerLength);
        // Covers age zero, when head and tail are both 0, and a tail that has caught up with the
        // head, which would give a zero or negative length.
        if (head - tail <= 0.01f) return;
        into.Add(new(EffectSpriteShape.Streak, EffectBlend.Additive, EffectTexture.Soft, e.position + e.normal * tail, e.normal,
            0.035f * e.scale, head - tail, 0f, Tinted(new Color(1f, 0.92f, 0.62f), e.tint, 0.9f)));
    }

    static void ImpactPuff(in Effect e, float p, List<EffectSprite> into)
    {
        // White is the tint given at spawn when none is asked for, so it selects the dust colour.
        // Any other tint replaces the colour outright, and its alpha is overwritten below.
        var colour = e.tint == Color.white ? dust : e.tint;
        // Fast at first, then slowing: halfway through the life the spread is already 0.75.
        var spread = 1f - (1f - p) * (1f - p);
        for (var i = 0; i < 5; i++)
        {
            // The random part is shorter than the unit normal, so the sum cannot be zero and
            // points at least partly away from the surface.
            var dir = Vector3.Normalize(e.normal + 0.7f * RandUnit(e.seed, i));
            var at = e.position + dir * (0.45f * spread * e.scale) + e.normal * 0.04f;
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Alpha, EffectTexture.Soft, at, e.normal,
                (0.15f + 0.45f * spread) * e.scale, 0f, Rand(e.seed, 20 + i) * 360f, colour with { a = 0.7f * (1f - p) }));
        }
        // The sparks burn out at 30% of the puff's life. Their speed and size here do not follow
        // the effect's scale.
        Sparks(e, p / 0.3f, 4, 4f, 0.05f, 10, into);
    }

    static void Decal(in Effect e, List<EffectSprite> into)
    {
        var left = e.lifetime - e.age;
        // Stays at 1 until the last DecalFadeSeconds of life, then falls evenly to 0.
        var fade = MathX.Clamp01(left / EffectTuning.DecalFadeSeconds);
        var (texture, size, colour) = e.decalStyle switch
        {
            DecalStyle.Scorch => (EffectTexture.Scorch, 2.2f, new Color(0.05f, 0.04f, 0.03f, 0.85f)),
            DecalStyle.Blood => (EffectTexture.Splat, 0.6f, new Color(0.42f, 0.02f, 0.02f, 0.9f)),
            _ => (EffectTexture.Hole, 0.16f, new Color(0.85f, 0.82f, 0.78f, 0.95f)),
        };
        // The small lift along the normal keeps the quad from lying in the same plane as the
        // surface it marks.
        into.Add(new(EffectSpriteShape.Quad, EffectBlend.Alpha, texture, e.position + e.normal * 0.006f, e.normal,
            size * e.scale, 0f, Rand(e.seed, 0) * 360f, colour with { a = colour.a * fade }));
    }

    static void Explosion(in Effect e, float p, List<EffectSprite> into)
    {
        var s = e.scale;
        var t = e.age;
        // The fireball: hot puffs bursting out and up, yellow turning to deep orange as they die.
        if (p < 0.45f)
        {
            // A cubic ease-out that is complete at a quarter of the life: at p = 0.125 the burst
            // is already 1 - 0.5^3 = 0.875.
            var burst = 1f - MathF.Pow(1f - MathX.Clamp01(p / 0.25f), 3f);
            var heat = Color.Lerp(new Color(1f, 0.9f, 0.55f), new Color(0.95f, 0.35f, 0.08f), p / 0.45f);
            for (var i = 0; i < 7; i++)
            {
                var dir = RandUnit(e.seed, 70 + i);
                // Folds directions to the outer side of the surface: one with a normal component
                // of -0.8 ends with -0.8 + 0.8 + 0.5 = 0.5 before normalizing. The component is at
                // least 0.5, so the vector is never zero.
                dir = Vector3.Normalize(dir + e.normal * (MathF.Abs(Vector3.Dot(dir, e.normal)) + 0.5f));
                var at = e.position + e.normal * (0.5f * s) + dir * (1.3f * s * burst);
                into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Additive, EffectTexture.Soft, at, e.normal,
                    (1.3f + 1.7f * burst) * s, 0f, 0f, Tinted(heat, e.tint, 0.85f * (1f - p / 0.45f))));
            }
        }
        if (p < 0.08f)
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Additive, EffectTexture.Flash, e.position + e.normal * (0.5f * s), e.normal,
                6f * s, 0f, Rand(e.seed, 0) * 360f, Tinted(flashColor, e.tint, 1f - p / 0.08f)));
        var rise = 1f - (1f - p) * (1f - p);
        for (var i = 0; i < 8; i++)
        {
            var dir = RandUnit(e.seed, 30 + i);
            dir = Vector3.Normalize(dir + e.normal * (MathF.Abs(Vector3.Dot(dir, e.normal)) + 0.3f));
            // The extra climb follows world up rather than the normal, so smoke from a blast on a
            // wall still rises.
            var at = e.position + dir * (2.2f * s * rise) + Vector3.UnitY * (1.5f * s * p);
            // Fades in over the first tenth of the life, then out: 0.285 at p = 0.05, 0.54 at p =
            // 0.1, 0 at the end.
            var alpha = 0.6f * (1f - p) * MathX.Clamp01(p / 0.1f);
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Alpha, EffectTexture.Soft, at, e.normal,
                (1f + 2.5f * p) * s, 0f, Rand(e.seed, 40 + i) * 360f, smoke with { a = alpha }));
        }
        // Sparks last 40% of the life. Gravity is not scaled, and ballistic reach grows with the
        // square of speed, so the square root makes reach grow in step with scale. Their
        // directions use slots 60 to 69; an eleventh spark would share slot 70 with the fireball.
        Sparks(e, t / (0.4f * e.lifetime), 10, 9f * MathF.Sqrt(s), 0.09f * s, 60, into);
    }

    static void Blood(in Effect e, float p, List<EffectSprite> into)
    {
        var colour = e.tint == Color.white ? blood : e.tint;
        for (var i = 0; i < 2; i++)
        {
            var at = e.position + Vector3.Normalize(e.normal + 0.5f * RandUnit(e.seed, i)) * (0.25f * p * e.scale);
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Alpha, EffectTexture.Soft, at, e.normal,
                (0.15f + 0.35f * p) * e.scale, 0f, Rand(e.seed, 10 + i) * 360f, colour with { a = 0.5f * (1f - p) }));
        }
        var t = e.age;
        for (var i = 0; i < 6; i++)
        {
            // Not normalized, so drops leaning towards the normal fly faster than those thrown
            // sideways, on top of the random factor of 1.5 to 2.5.
            var v = (e.normal + 0.8f * RandUnit(e.seed, 20 + i)) * (2.5f * (0.6f + 0.4f * Rand(e.seed, 30 + i)));
            // The scale multiplies the whole path, gravity included, so a larger spray keeps the
            // same arc shape, unlike Sparks.
            var at = e.position + (v * t + 0.5f * gravity * t * t) * e.scale;
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Alpha, EffectTexture.Soft, at, e.normal,
                (0.06f - 0.02f * p) * e.scale, 0f, 0f, colour with { a = 1f - p }));
        }
    }

    /// <summary>Hot bits thrown off and falling, over the first part of an effect (<paramref name="p"/> from 0 to 1).</summary>
    static void Sparks(in Effect e, float p, int count, float speed, float size, int salt, List<EffectSprite> into)
    {
        // Here p is the caller's fraction of the spark phase, not the effect's progress; it drives
        // only the fade and the cut-off, while motion uses the age in seconds.
        if (p >= 1f) return;
        var t = e.age;
        for (var i = 0; i < count; i++)
        {
            var v = Vector3.Normalize(e.normal + 0.9f * RandUnit(e.seed, salt + i)) * (speed * (0.5f + 0.5f * Rand(e.seed, salt + 50 + i)));
            // The position comes straight from the projectile formula, so it does not depend on
            // frame rate and ignores the ground.
            var at = e.position + v * t + 0.5f * gravity * t * t;
            into.Add(new(EffectSpriteShape.Billboard, EffectBlend.Additive, EffectTexture.Soft, at, e.normal,
                size, 0f, 0f, new Color(1f, 0.78f, 0.4f, 1f - p)));
        }
    }

    static Color Tinted(Color c, Color tint, float alpha) =>
        new(c.r * tint.r, c.g * tint.g, c.b * tint.b, MathX.Clamp01(alpha) * c.a * tint.a);

    /// <summary>A number in [0, 1) fixed by an effect's seed and a slot.</summary>
    internal static float Rand(int seed, int slot)
    {
        // Mixes seed and slot in 32-bit arithmetic that relies on wraparound. The top 24 bits
        // divided by 2^24 fit a float exactly, so the largest result is 16777215/16777216 and 1 is
        // never reached.
        var h = (uint)seed * 0x9E3779B1u ^ (uint)slot * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du;
        h ^= h >> 12; h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>A direction fixed by an effect's seed and a slot.</summary>
    static Vector3 RandUnit(int seed, int slot)
    {
        // An even height plus an even angle spreads directions evenly over the sphere. Each slot
        // takes its own pair of numbers from 1000 up (slot 3 uses 1006 and 1007), apart from the
        // low slots the layouts pass to Rand.
        var z = 2f * Rand(seed, slot * 2 + 1000) - 1f;
        var a = Rand(seed, slot * 2 + 1001) * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
