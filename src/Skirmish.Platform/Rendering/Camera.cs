using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Rendering;

/// <summary>A view into the world. The renderer draws from the enabled camera of highest depth.</summary>
public sealed class Camera : Component
{
    // One engine runs per thread, so the enabled cameras are kept per thread.
    [ThreadStatic] static List<Camera>? allCameras;
    static List<Camera> all => allCameras ??= [];

    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.05f;
    public float farClipPlane { get; set; } = 500f;
    public float depth { get; set; }
    public Color clearColor { get; set; } = new(0.45f, 0.6f, 0.8f, 1f);
    /// <summary>The layers this camera draws (bit n for layer n); every layer by default.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>The enabled camera tagged "MainCamera" (or the deepest enabled one).</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var c in all)
            {
                if (!c.isActiveAndEnabled || c.gameObject.engine != Engine.Current) continue;
                if (c.CompareTag("MainCamera")) return c;
                if (best is null || c.depth > best.depth) best = c;
            }
            return best;
        }
    }

    public static IEnumerable<Camera> AllCameras => all.Where(c => c.isActiveAndEnabled && c.gameObject.engine == Engine.Current);

    protected internal override void OnEnable() => all.Add(this);
    protected internal override void OnDisable() => all.Remove(this);

    /// <summary>Projects a world point to screen pixels (origin top-left) for a screen of the given size; Z is the view depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = transform.InverseTransformPoint(world);
        var depthZ = local.Z;
        var f = 1f / MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        var aspect = screenSize.X / MathF.Max(screenSize.Y, 1f);
        var safeZ = MathF.Abs(depthZ) < 1e-5f ? 1e-5f : depthZ;
        var ndcX = local.X * f / aspect / safeZ;
        var ndcY = local.Y * f / safeZ;
        return new Vector3((ndcX * 0.5f + 0.5f) * screenSize.X, (0.5f - ndcY * 0.5f) * screenSize.Y, depthZ);
    }

    /// <summary>A world-space ray through a screen pixel (origin top-left).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var f = MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        var aspect = screenSize.X / MathF.Max(screenSize.Y, 1f);
        var ndcX = screenPoint.X / screenSize.X * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenSize.Y * 2f;
        var dir = new Vector3(ndcX * f * aspect, ndcY * f, 1f);
        return (transform.position, Vector3.Normalize(transform.TransformDirection(dir)));
    }
}
