using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>Draws one primitive shape where its transform puts it, shared by the world and the weapon view.</summary>
public static class ShapeDrawing
{
    /// <summary>Draws the shape; without the lit shader its colour is darkened by the flat light factor. False when it has nothing to draw.</summary>
    public static bool Draw(PrimitiveRenderer r, ShapeMeshes shapes, SurfaceMaterials materials, bool lit, Vector3 flatFactor)
    {
        if (!shapes.TryGet(r.shape, r.size, r.textureScale, out var mesh)) return false;
        var c = r.color;
        if (!lit) c = new(c.r * flatFactor.X, c.g * flatFactor.Y, c.b * flatFactor.Z, c.a);
        var model = RaylibSpace.ModelMatrix(Matrix4x4.CreateTranslation(r.offset) * r.transform.localToWorldMatrix);
        Raylib.DrawMesh(mesh, materials.Get(r.texture, RaylibSpace.Color(c)), model);
        return true;
    }
}
