using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Rendering;

public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane }

/// <summary>Procedural surface patterns the renderer generates, so levels look finished without art files.</summary>
public enum SurfaceTexture { None, Concrete, Brick, Sand, Snow, Ice, Metal, Wood, Crate, Grass, Tiles, Stone, Container }

/// <summary>
/// Draws a simple shape at the transform, scaled by <see cref="size"/> and the transform's scale.
/// Static renderers (level geometry) are batched by the desktop renderer when a scene loads.
/// </summary>
public sealed class PrimitiveRenderer : Component
{
    public PrimitiveShape shape { get; set; } = PrimitiveShape.Box;
    public Color color { get; set; } = Color.white;
    public SurfaceTexture texture { get; set; } = SurfaceTexture.None;
    /// <summary>Box: edge lengths; sphere: diameter in X; capsule and cylinder: diameter in X, height in Y; plane: X by Z.</summary>
    public Vector3 size { get; set; } = Vector3.One;
    public Vector3 offset { get; set; }
    /// <summary>Level geometry that never moves: drawn from a mesh built once.</summary>
    public bool isStatic { get; set; }
    /// <summary>World units per texture repeat.</summary>
    public float textureScale { get; set; } = 2f;
}

/// <summary>A directional light with an ambient term; the renderer uses the first active one.</summary>
public sealed class Light : Component
{
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public Color ambient { get; set; } = new(0.35f, 0.37f, 0.42f);
}
