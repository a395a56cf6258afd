using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>The light of a frame in world space: where it shines, its colour times intensity, and the ambient term.</summary>
public readonly record struct WorldLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    /// <summary>Used when a scene has no light: from above and a little behind the viewer's usual side.</summary>
    public static readonly WorldLighting Default = new(Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)), new Vector3(0.65f), new Vector3(0.45f, 0.46f, 0.5f));

    public static WorldLighting From(Light? light)
    {
        if (light is null) return Default;
        var direction = light.transform.forward;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Default.Direction;
        var c = light.color;
        var a = light.ambient;
        return new WorldLighting(direction, new Vector3(c.r, c.g, c.b) * light.intensity, new Vector3(a.r, a.g, a.b));
    }

    /// <summary>One number for "how lit is a surface facing up-ish", to tint dynamic objects when there is no shader.</summary>
    public Vector3 FlatFactor => Vector3.Min(Ambient + Color * 0.6f, Vector3.One);
}
