using System.Numerics;
using Raylib_cs;
using UiColor = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Ui;

/// <summary>Textured triangles in window pixels through rlgl's batch: any shape, any transform.</summary>
static class UiQuads
{
    // Quads, the mode raylib's own 2D drawing batches in: switching modes would start a new draw
    // call with the default texture. A triangle is a quad with its last corner repeated.
    const int Quads = 0x0007;

    public static Color ToRaylib(UiColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>Draws indexed triangles; positions are in window pixels, uvs with v = 0 at the texture's top.</summary>
    public static void Draw(Texture2D texture, IReadOnlyList<Vector2> positions, IReadOnlyList<Vector2> uvs, IReadOnlyList<int> indices, Color color)
    {
        if (indices.Count == 0 || color.A == 0) return;
        Rlgl.CheckRenderBatchLimit(indices.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            Vertex(indices[i]);
            Vertex(indices[i + 1]);
            Vertex(indices[i + 2]);
            Vertex(indices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(int k)
        {
            Rlgl.TexCoord2f(uvs[k].X, uvs[k].Y);
            Rlgl.Vertex2f(positions[k].X, positions[k].Y);
        }
    }

    /// <summary>One quad from its four window corners (top-left, bottom-left, bottom-right, top-right) and a source rect in texels.</summary>
    public static void Quad(Texture2D texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Rectangle src, Color color)
    {
        if (color.A == 0) return;
        float u0 = src.X / texture.Width, v0 = src.Y / texture.Height;
        float u1 = (src.X + src.Width) / texture.Width, v1 = (src.Y + src.Height) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
