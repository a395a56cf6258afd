using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Effects;

/// <summary>How a sprite is laid in the world.</summary>
public enum EffectSpriteShape
{
    /// <summary>A square facing the camera, <see cref="EffectSprite.size"/> across, turned by <see cref="EffectSprite.rotation"/>.</summary>
    Billboard,
    /// <summary>A ribbon from <see cref="EffectSprite.position"/> along <see cref="EffectSprite.axis"/>, turned to face the camera.</summary>
    Streak,
    /// <summary>A square lying on a surface whose normal is <see cref="EffectSprite.axis"/>.</summary>
    Quad,
}

public enum EffectBlend { Alpha, Additive }

/// <summary>The images the renderer makes for effects.</summary>
public enum EffectTexture { Soft, Flash, Hole, Scorch, Splat }

/// <summary>One piece of an effect to draw this frame.</summary>
public readonly record struct EffectSprite(
    EffectSpriteShape shape, EffectBlend blend, EffectTexture texture,
    Vector3 position, Vector3 axis, float size, float length, float rotation, Color color);
