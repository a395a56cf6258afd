using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>
/// Spawns an effect at its object each time the object is enabled (a pooled explosion or hit
/// effect template), or when <see cref="Play"/> is called. A flash or tracer points along the
/// object's forward axis; any other effect faces its up axis.
/// </summary>
public sealed class EffectEmitter : Component
{
    public EffectKind kind { get; set; } = EffectKind.ImpactPuff;
    public float scale { get; set; } = 1f;
    public Color tint { get; set; } = Color.white;
    public DecalStyle decalStyle { get; set; } = DecalStyle.BulletHole;
    public bool playOnEnable { get; set; } = true;

    protected internal override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    public void Play()
    {
        var effects = EffectSystem.Install(gameObject.engine);
        var facing = kind is EffectKind.MuzzleFlash or EffectKind.Tracer ? transform.forward : transform.up;
        if (kind == EffectKind.Decal) effects.SpawnDecal(transform.position, facing, null, decalStyle, scale);
        else effects.Spawn(kind, transform.position, facing, scale, tint);
    }
}
