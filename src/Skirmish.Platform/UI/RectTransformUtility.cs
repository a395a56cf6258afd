using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Conversions between screen points (pixels, origin bottom-left, y up) and rect spaces. Every
/// canvas is drawn as an overlay, whose world space is the screen, so the camera arguments are
/// accepted for callers that pass one and are not needed.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The point of the rect's plane under a screen point, in the rect's local space; false when the plane is edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Where the line through the screen point, straight into the screen, meets the rect's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        var normal = rect.TransformDirection(Vector3.UnitZ);
        var origin = new Vector3(screenPoint, -10000f);
        var dir = Vector3.UnitZ;
        var denom = Vector3.Dot(normal, dir);
        worldPoint = Vector3.Zero;
        if (MathF.Abs(denom) < 1e-6f) return false;
        var t = Vector3.Dot(rect.position - origin, normal) / denom;
        worldPoint = origin + dir * t;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    /// <summary>A world point on screen: an overlay canvas's point as it is, a 3D point through the camera.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = WorldToScreenPointWithDepth(cam, worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A 3D point projected by the camera into screen points; Z is the depth in front of the camera (negative behind it).</summary>
    public static Vector3 WorldToScreenPointWithDepth(Camera cam, Vector3 worldPoint)
    {
        var size = UiSystem.Of(cam.gameObject.engine).ScreenSize;
        var p = cam.WorldToScreenPoint(worldPoint, size);
        return new Vector3(p.X, size.Y - p.Y, p.Z);
    }

    /// <summary>A world-space ray through a screen point (y up), for picking in the 3D scene.</summary>
    public static (Vector3 origin, Vector3 direction) ScreenPointToRay(Camera cam, Vector2 screenPoint)
    {
        var size = UiSystem.Of(cam.gameObject.engine).ScreenSize;
        return cam.ScreenPointToRay(new Vector2(screenPoint.X, size.Y - screenPoint.Y), size);
    }

    /// <summary>A window position (origin top-left, y down) as a screen point, and back.</summary>
    public static Vector2 FromWindow(Vector2 windowPoint, float screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);
    public static Vector2 ToWindow(Vector2 screenPoint, float screenHeight) => new(screenPoint.X, screenHeight - screenPoint.Y);
}
