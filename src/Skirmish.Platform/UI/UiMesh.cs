using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>Triangles of a graphic in its local space, with texture coordinates in [0,1] of the sprite's texture.</summary>
public sealed class UiMesh
{
    public readonly List<Vector2> positions = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<int> indices = [];

    public int vertexCount => positions.Count;

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv)
    {
        positions.Add(position);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad from its min and max corners with matching texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var a = AddVertex(min, uvMin);
        var b = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var c = AddVertex(max, uvMax);
        var d = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>The area covered, summed over triangles (tests and fill checks).</summary>
    public float Area()
    {
        var area = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var p0 = positions[indices[i]]; var p1 = positions[indices[i + 1]]; var p2 = positions[indices[i + 2]];
            area += MathF.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y)) * 0.5f;
        }
        return area;
    }
}
