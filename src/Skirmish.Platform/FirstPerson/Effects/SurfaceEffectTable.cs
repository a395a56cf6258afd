using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>What an impact on a surface shows: an effect (a template, or the kit's own puff), a bullet hole and a sound.</summary>
public sealed record SurfaceEffect
{
    /// <summary>The effect's template; none uses the kit's own puff in <see cref="puffColor"/>.</summary>
    public Template? effect { get; init; }
    public Color puffColor { get; init; } = new(0.6f, 0.58f, 0.55f, 0.9f);
    public float puffSize { get; init; } = 0.12f;
    /// <summary>The bullet hole's template; none uses the kit's own dark mark, unless <see cref="decal"/> is off.</summary>
    public Template? decalTemplate { get; init; }
    public bool decal { get; init; } = true;
    public float decalSize { get; init; } = 0.09f;
    public string sound { get; init; } = "";
}

/// <summary>
/// Which effect an impact event gives on a surface type. A pair without a rule falls back to the
/// event on the "Default" surface, then to nothing.
/// </summary>
public sealed class SurfaceEffectTable
{
    readonly Dictionary<(string impact, string surface), SurfaceEffect> rules = [];

    public void Set(string impactEvent, string surfaceType, SurfaceEffect effect) => rules[(impactEvent, surfaceType)] = effect;

    public SurfaceEffect? Find(ImpactEvent? impact, string surfaceType)
    {
        var name = impact?.name ?? ImpactEvent.Bullet.name;
        if (rules.TryGetValue((name, surfaceType), out var e)) return e;
        return rules.TryGetValue((name, SurfaceTypes.Default), out e) ? e : null;
    }

    /// <summary>The kit's own rules: dust, chips, sparks, snow and blood for bullets; a large scorch for blasts.</summary>
    public static SurfaceEffectTable CreateDefault()
    {
        var t = new SurfaceEffectTable();
        var bullet = ImpactEvent.Bullet.name;
        t.Set(bullet, SurfaceTypes.Default, new SurfaceEffect { sound = "Hit_Wall" });
        t.Set(bullet, SurfaceTypes.Concrete, new SurfaceEffect { puffColor = new Color(0.7f, 0.68f, 0.64f, 0.9f), sound = "Hit_Wall" });
        t.Set(bullet, SurfaceTypes.Metal, new SurfaceEffect { puffColor = new Color(1f, 0.85f, 0.4f, 1f), puffSize = 0.08f, decalSize = 0.06f, sound = "Hit_Wall" });
        t.Set(bullet, SurfaceTypes.Wood, new SurfaceEffect { puffColor = new Color(0.62f, 0.45f, 0.26f, 0.95f), sound = "Hit_Wall" });
        t.Set(bullet, SurfaceTypes.Dirt, new SurfaceEffect { puffColor = new Color(0.72f, 0.62f, 0.42f, 0.9f), puffSize = 0.18f, decal = false });
        t.Set(bullet, SurfaceTypes.Snow, new SurfaceEffect { puffColor = new Color(0.95f, 0.97f, 1f, 0.95f), puffSize = 0.18f, decal = false });
        t.Set(bullet, SurfaceTypes.Ice, new SurfaceEffect { puffColor = new Color(0.8f, 0.92f, 1f, 0.9f), sound = "Hit_Wall" });
        t.Set(bullet, SurfaceTypes.Flesh, new SurfaceEffect { puffColor = new Color(0.7f, 0.05f, 0.05f, 1f), decal = false, sound = "Hit_Flesh" });
        var blast = ImpactEvent.Explosion.name;
        t.Set(blast, SurfaceTypes.Default, new SurfaceEffect { puffColor = new Color(1f, 0.55f, 0.15f, 0.95f), puffSize = 1.6f, decalSize = 1.4f, sound = "Explosion" });
        return t;
    }
}
