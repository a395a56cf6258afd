using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>
/// A flash drawn at its object, pointing along the object's forward axis (a weapon's muzzle):
/// a glowing star turned <see cref="roll"/> degrees and a tongue of fire. Game code fades it
/// through <see cref="color"/>'s alpha; at alpha 0 nothing is drawn.
/// </summary>
public sealed class FlashRenderer : Component
{
    public Color color { get; set; } = new(1f, 0.86f, 0.5f, 0f);
    /// <summary>Metres across the star.</summary>
    public float size { get; set; } = 0.35f;
    /// <summary>Degrees the star is turned about the forward axis.</summary>
    public float roll { get; set; }

    protected internal override void OnEnable()
    {
        var list = EffectSystem.Install(gameObject.engine).flashes;
        if (!list.Contains(this)) list.Add(this);
    }

    protected internal override void OnDisable() => EffectSystem.Install(gameObject.engine).flashes.Remove(this);

    internal void AddSprites(List<EffectSprite> into) =>
        EffectSprites.Flash(transform.position, transform.forward, size * MathF.Abs(transform.lossyScale.X), roll, color, into);
}
