using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>Tells whether any camera sees the object's shape, checked after each frame's moves.</summary>
public sealed class VisibleOrInvisible : Component
{
    public bool isVisible;

    protected override void LateUpdate()
    {
        var shape = GetComponent<PrimitiveRenderer>();
        isVisible = shape != null && shape.enabled && Camera.AllCameras.Any(c => Sees(c, shape));
    }

    /// <summary>Whether the shape's bounding sphere lies at least partly inside the camera's view.</summary>
    static bool Sees(Camera camera, PrimitiveRenderer shape)
    {
        var t = shape.transform;
        var centre = t.TransformPoint(shape.offset);
        var radius = 0.5f * (shape.size * t.lossyScale).Length();
        var local = camera.transform.InverseTransformPoint(centre);
        if (local.Z + radius < camera.nearClipPlane || local.Z - radius > camera.farClipPlane) return false;

        var tanV = MathF.Tan(camera.fieldOfView * MathX.Deg2Rad * 0.5f);
        var aspect = Screen.width / MathF.Max(Screen.height, 1f);
        var tanH = tanV * aspect;
        // A sphere touches the view while its centre is within one radius (measured across the edge plane) of it.
        return MathF.Abs(local.Y) <= local.Z * tanV + radius * MathF.Sqrt(1f + tanV * tanV)
            && MathF.Abs(local.X) <= local.Z * tanH + radius * MathF.Sqrt(1f + tanH * tanH);
    }
}
