using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>Spawns effects in the engine running on this thread; see <see cref="EffectSystem"/>.</summary>
public static class WorldEffects
{
    /// <summary>An effect at a point facing along a surface normal (or a flash's or tracer's direction).</summary>
    public static void Spawn(EffectKind kind, Vector3 position, Vector3 normal, float scale = 1f, Color? tint = null) =>
        EffectSystem.Current.Spawn(kind, position, normal, scale, tint);

    /// <summary>A tracer from a muzzle to where its bullet struck.</summary>
    public static void Tracer(Vector3 from, Vector3 to, float scale = 1f) => EffectSystem.Current.SpawnTracer(from, to, scale);

    /// <summary>A mark on a surface, riding on <paramref name="attachTo"/> when given.</summary>
    public static void Decal(Vector3 point, Vector3 normal, Transform? attachTo = null, DecalStyle style = DecalStyle.BulletHole, float scale = 1f) =>
        EffectSystem.Current.SpawnDecal(point, normal, attachTo, style, scale);

    /// <summary>Removes every live effect.</summary>
    public static void Clear() => EffectSystem.Current.Clear();
}
