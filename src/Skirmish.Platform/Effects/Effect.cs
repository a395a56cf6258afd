using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>
/// One live effect: where it is, which way it faces (the surface normal, or the direction of a
/// flash or tracer), how old it is, and its look. A decal may ride on the object it marks.
/// </summary>
public struct Effect
{
    public EffectKind kind;
    public Vector3 position;
    /// <summary>Unit surface normal, or the direction of a muzzle flash or tracer.</summary>
    public Vector3 normal;
    /// <summary>Where a tracer ends.</summary>
    public Vector3 end;
    public float age;
    public float lifetime;
    public float scale;
    public Color tint;
    public DecalStyle decalStyle;
    /// <summary>Varies the look of effects spawned alike.</summary>
    public int seed;

    internal Transform? attachedTo;
    internal Vector3 localPosition;
    internal Vector3 localNormal;

    /// <summary>0 when spawned, 1 when it ends.</summary>
    public readonly float progress => lifetime > 0f ? MathX.Clamp01(age / lifetime) : 1f;
    public readonly bool isAttached => attachedTo is not null;
}

/// <summary>A fixed number of effects of one kind; a spawn when all are in use takes the place of the oldest.</summary>
internal sealed class EffectPool(int capacity)
{
    readonly Effect[] items = new Effect[Math.Max(1, capacity)];

    public int Count { get; private set; }
    public int Capacity => items.Length;
    public Span<Effect> Live => items.AsSpan(0, Count);

    public ref Effect Take()
    {
        if (Count < items.Length) return ref items[Count++];
        var oldest = 0;
        for (var i = 1; i < Count; i++)
            if (items[i].age > items[oldest].age) oldest = i;
        return ref items[oldest];
    }

    /// <summary>Ages every effect and drops the ended ones (and decals whose object is gone or hidden).</summary>
    public void Age(float dt)
    {
        for (var i = 0; i < Count;)
        {
            ref var e = ref items[i];
            e.age += dt;
            var gone = e.age >= e.lifetime
                || (e.attachedTo is { } t && (!t.IsAlive || !t.gameObject.activeInHierarchy));
            if (!gone) { i++; continue; }
            items[i] = items[--Count];
            items[Count] = default;
        }
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
