namespace Skirmish.Platform.Effects;

/// <summary>The short-lived effects the world draws.</summary>
public enum EffectKind
{
    /// <summary>A star of fire at a muzzle, along the muzzle's direction.</summary>
    MuzzleFlash,
    /// <summary>A streak of light flying from a muzzle to where the bullet struck.</summary>
    Tracer,
    /// <summary>Dust and sparks thrown off a surface along its normal.</summary>
    ImpactPuff,
    /// <summary>A mark left on a surface (a bullet hole, a scorch, a blood splat) that fades after a while.</summary>
    Decal,
    /// <summary>A fireball with a flash, flying sparks and rising smoke.</summary>
    Explosion,
    /// <summary>A spray of blood from a body hit.</summary>
    Blood,
}

/// <summary>What a decal looks like.</summary>
public enum DecalStyle { BulletHole, Scorch, Blood }
