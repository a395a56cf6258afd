using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>Names the surface of the object it sits on ("Metal", "Wood", "Flesh") for impact effects.</summary>
public sealed class SurfaceIdentifier : Component
{
    public string surfaceType { get; set; } = SurfaceTypes.Default;
    /// <summary>Whether bullet holes may stay on this object.</summary>
    public bool allowDecals { get; set; } = true;
}

/// <summary>The surface names the kit knows and how it tells them when an object names none.</summary>
public static class SurfaceTypes
{
    public const string Default = "Default";
    public const string Concrete = "Concrete";
    public const string Metal = "Metal";
    public const string Wood = "Wood";
    public const string Dirt = "Dirt";
    public const string Snow = "Snow";
    public const string Ice = "Ice";
    public const string Flesh = "Flesh";

    /// <summary>The surface of a collider: its identifier, else its body part layer, else the look of its shape.</summary>
    public static string Of(Collider? collider)
    {
        if (collider is null || !collider.IsAlive) return Default;
        var go = collider.gameObject;
        if (collider.GetComponentInParent<SurfaceIdentifier>() is { } id) return id.surfaceType;
        if (go.layer == Layers.Ragdoll) return Flesh;
        return go.GetComponent<PrimitiveRenderer>() is { } r ? OfTexture(r.texture) : Default;
    }

    public static string OfTexture(SurfaceTexture texture) => texture switch
    {
        SurfaceTexture.Metal => Metal,
        SurfaceTexture.Wood or SurfaceTexture.Crate => Wood,
        SurfaceTexture.Sand or SurfaceTexture.Grass => Dirt,
        SurfaceTexture.Snow => Snow,
        SurfaceTexture.Ice => Ice,
        SurfaceTexture.Concrete or SurfaceTexture.Brick or SurfaceTexture.Stone or SurfaceTexture.Tiles => Concrete,
        _ => Default,
    };
}
