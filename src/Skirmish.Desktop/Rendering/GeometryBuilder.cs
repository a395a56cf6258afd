using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Collects triangles of primitive shapes in world space (the game's left-handed space), with
/// normals, texture coordinates in repeats and vertex colours. <see cref="ToRaylib"/> turns the
/// result into Raylib's space; nothing here touches GL, so the shapes can be checked in tests.
/// </summary>
public sealed class GeometryBuilder
{
    /// <summary>Raylib meshes index with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Steps around a round shape at full detail: level geometry, and moving shapes seen up close.</summary>
    public const int FullSegments = 24;
    /// <summary>The fewest steps around a round shape: a small or far one.</summary>
    public const int MinSegments = 8;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<uint> colors = [];
    readonly List<int> indices = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;
    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> Uvs => uvs;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>How many vertices <see cref="AddShape"/> adds for a shape, to split batches before the index limit.</summary>
    public static int VertexCountOf(PrimitiveShape shape, int segments = FullSegments)
    {
        var n = Steps(segments);
        return shape switch
        {
            PrimitiveShape.Box => 24,
            PrimitiveShape.Plane => 4,
            PrimitiveShape.Sphere => (SphereRings(n) + 1) * (n + 1),
            PrimitiveShape.Capsule => (2 * CapRings(n) + 2) * (n + 1),
            PrimitiveShape.Cylinder => 2 * (n + 1) + 2 * (n + 2),
            _ => 0,
        };
    }

    /// <summary>Steps around, a multiple of four between the least and full detail, so rings keep the same angular step.</summary>
    public static int Steps(int segments) => Math.Clamp((segments + 3) / 4 * 4, MinSegments, FullSegments);

    // Rings from pole to pole, and over a quarter circle, at the angular step of the segments around.
    static int SphereRings(int segments) => Math.Max(2, segments / 2);
    static int CapRings(int segments) => Math.Max(1, segments / 4);

    /// <summary>
    /// Adds a shape of the given size (see <see cref="PrimitiveRenderer.size"/>) placed by a
    /// local-to-world matrix. With a texture scale, texture coordinates count repeats per that many
    /// world units; without one, each face shows the texture once. Round shapes take
    /// <paramref name="segments"/> steps around (see <see cref="Steps"/>).
    /// </summary>
    public void AddShape(PrimitiveShape shape, Vector3 size, Matrix4x4 localToWorld, uint rgba, float? textureScale, int segments = FullSegments)
    {
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        var placement = new Placement(localToWorld, normalMatrix, rgba, textureScale, Steps(segments));
        switch (shape)
        {
            case PrimitiveShape.Box: AddBox(size, placement); break;
            case PrimitiveShape.Plane: AddPlane(size, placement); break;
            case PrimitiveShape.Sphere: AddSphere(size, placement); break;
            case PrimitiveShape.Capsule: AddCapsule(size, placement); break;
            case PrimitiveShape.Cylinder: AddCylinder(size, placement); break;
        }
    }

    readonly record struct Placement(Matrix4x4 Matrix, Matrix4x4 NormalMatrix, uint Rgba, float? TextureScale, int Segments)
    {
        public Vector3 Scale => new(
            new Vector3(Matrix.M11, Matrix.M12, Matrix.M13).Length(),
            new Vector3(Matrix.M21, Matrix.M22, Matrix.M23).Length(),
            new Vector3(Matrix.M31, Matrix.M32, Matrix.M33).Length());

        /// <summary>World lengths to texture repeats; null scale means "once across".</summary>
        public float Repeats(float worldLength) =>
            TextureScale is { } s && s > 1e-4f ? worldLength / s : 1f;
    }

    int AddVertex(Vector3 local, Vector3 localNormal, Vector2 uv, in Placement p)
    {
        positions.Add(Vector3.Transform(local, p.Matrix));
        var n = Vector3.TransformNormal(localNormal, p.NormalMatrix);
        normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(p.Rgba);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle turned so that its winding agrees with its normals; slivers are dropped.</summary>
    void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    void AddBox(Vector3 size, in Placement p)
    {
        var scale = p.Scale;
        // Each face: outward normal, then the axes that run right and up for someone facing it.
        ReadOnlySpan<(Vector3 n, Vector3 u, Vector3 v)> faces =
        [
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        ];
        foreach (var (n, u, v) in faces)
        {
            var center = n * size * 0.5f;
            var halfU = u * size * 0.5f;
            var halfV = v * size * 0.5f;
            var repeatsU = p.Repeats(Vector3.Abs(u * size * scale).Length());
            var repeatsV = p.Repeats(Vector3.Abs(v * size * scale).Length());
            var i0 = AddVertex(center - halfU - halfV, n, new Vector2(0, repeatsV), p);
            var i1 = AddVertex(center + halfU - halfV, n, new Vector2(repeatsU, repeatsV), p);
            var i2 = AddVertex(center + halfU + halfV, n, new Vector2(repeatsU, 0), p);
            var i3 = AddVertex(center - halfU + halfV, n, new Vector2(0, 0), p);
            AddQuad(i0, i1, i2, i3);
        }
    }

    void AddPlane(Vector3 size, in Placement p)
    {
        var scale = p.Scale;
        var hx = size.X * 0.5f;
        var hz = size.Z * 0.5f;
        var ru = p.Repeats(size.X * scale.X);
        var rv = p.Repeats(size.Z * scale.Z);
        var i0 = AddVertex(new Vector3(-hx, 0, -hz), Vector3.UnitY, new Vector2(0, rv), p);
        var i1 = AddVertex(new Vector3(hx, 0, -hz), Vector3.UnitY, new Vector2(ru, rv), p);
        var i2 = AddVertex(new Vector3(hx, 0, hz), Vector3.UnitY, new Vector2(ru, 0), p);
        var i3 = AddVertex(new Vector3(-hx, 0, hz), Vector3.UnitY, new Vector2(0, 0), p);
        AddQuad(i0, i1, i2, i3);
    }

    void AddSphere(Vector3 size, in Placement p)
    {
        var r = size.X * 0.5f;
        var rings = SphereRings(p.Segments);
        var profile = new List<(float y, float radius, Vector2 normal)>(rings + 1);
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings; // from the top pole down
            var ny = MathF.Cos(a);
            var nr = MathF.Sin(a);
            profile.Add((r * ny, r * nr, new Vector2(nr, ny)));
        }
        AddLathe(profile, r, p);
    }

    void AddCapsule(Vector3 size, in Placement p)
    {
        var r = size.X * 0.5f;
        var half = MathF.Max(size.Y * 0.5f - r, 0f); // half the straight part
        var rings = CapRings(p.Segments);
        var profile = new List<(float y, float radius, Vector2 normal)>(2 * rings + 2);
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * 0.5f * i / rings;
            profile.Add((half + r * MathF.Cos(a), r * MathF.Sin(a), new Vector2(MathF.Sin(a), MathF.Cos(a))));
        }
        for (var i = rings; i >= 0; i--)
        {
            var a = MathF.PI * 0.5f * i / rings;
            profile.Add((-half - r * MathF.Cos(a), r * MathF.Sin(a), new Vector2(MathF.Sin(a), -MathF.Cos(a))));
        }
        AddLathe(profile, r, p);
    }

    void AddCylinder(Vector3 size, in Placement p)
    {
        var r = size.X * 0.5f;
        var h = size.Y * 0.5f;
        AddLathe([(h, r, Vector2.UnitX), (-h, r, Vector2.UnitX)], r, p);
        AddDisc(h, r, Vector3.UnitY, p);
        AddDisc(-h, r, -Vector3.UnitY, p);
    }

    /// <summary>Turns a profile (height, radius, normal in radius-height) around the Y axis.</summary>
    void AddLathe(List<(float y, float radius, Vector2 normal)> profile, float radius, in Placement p)
    {
        var scale = p.Scale;
        var around = p.Repeats(2 * MathF.PI * radius * MathF.Max(scale.X, scale.Z));
        var segments = p.Segments;
        var first = positions.Count;
        var top = profile[0].y;
        for (var ring = 0; ring < profile.Count; ring++)
        {
            var (y, rr, n) = profile[ring];
            var v = p.Repeats((top - y) * scale.Y);
            for (var s = 0; s <= segments; s++)
            {
                var a = 2 * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                AddVertex(dir * rr + new Vector3(0, y, 0), dir * n.X + new Vector3(0, n.Y, 0), new Vector2(around * s / segments, v), p);
            }
        }
        var stride = segments + 1;
        for (var ring = 0; ring + 1 < profile.Count; ring++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + ring * stride + s;
                var b = a + stride;
                AddQuad(a, a + 1, b + 1, b);
            }
    }

    void AddDisc(float y, float radius, Vector3 normal, in Placement p)
    {
        var scale = p.Scale;
        var center = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f) * p.Repeats(2 * radius * scale.X), p);
        var segments = p.Segments;
        var rim = positions.Count;
        for (var s = 0; s <= segments; s++)
        {
            var a = 2 * MathF.PI * s / segments;
            var local = new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
            var uv = (new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.5f + new Vector2(0.5f)) * p.Repeats(2 * radius * scale.X);
            AddVertex(local, normal, uv, p);
        }
        for (var s = 0; s < segments; s++) AddTriangle(center, rim + s, rim + s + 1);
    }

    /// <summary>Scales every vertex colour by the light it receives: the look of the lit shader, for GL without shaders.</summary>
    public void BakeLighting(Vector3 worldLightDirection, Vector3 lightColor, Vector3 ambient)
    {
        var toLight = -Vector3.Normalize(worldLightDirection);
        for (var i = 0; i < colors.Count; i++)
        {
            var diffuse = MathF.Max(Vector3.Dot(normals[i], toLight), 0f);
            var light = Vector3.Min(ambient + lightColor * diffuse, Vector3.One);
            var c = colors[i];
            colors[i] = PackRgba(
                (byte)((c & 0xFF) * light.X),
                (byte)(((c >> 8) & 0xFF) * light.Y),
                (byte)(((c >> 16) & 0xFF) * light.Z),
                (byte)(c >> 24));
        }
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Bytes in memory order R, G, B, A, as Raylib reads vertex colours.</summary>
    public static uint PackRgba(byte r, byte g, byte b, byte a) => r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);

    /// <summary>The arrays of a Raylib mesh: Z mirrored, and every triangle's winding reversed with it.</summary>
    public MeshData ToRaylib()
    {
        var n = positions.Count;
        var data = new MeshData(new float[n * 3], new float[n * 3], new float[n * 2], new byte[n * 4], new ushort[indices.Count]);
        for (var i = 0; i < n; i++)
        {
            var pos = RaylibSpace.Point(positions[i]);
            var nor = RaylibSpace.Direction(normals[i]);
            data.Vertices[i * 3] = pos.X; data.Vertices[i * 3 + 1] = pos.Y; data.Vertices[i * 3 + 2] = pos.Z;
            data.Normals[i * 3] = nor.X; data.Normals[i * 3 + 1] = nor.Y; data.Normals[i * 3 + 2] = nor.Z;
            data.TexCoords[i * 2] = uvs[i].X; data.TexCoords[i * 2 + 1] = uvs[i].Y;
            BitConverter.TryWriteBytes(data.Colors.AsSpan(i * 4), colors[i]);
        }
        for (var t = 0; t < indices.Count; t += 3)
        {
            data.Indices[t] = (ushort)indices[t];
            data.Indices[t + 1] = (ushort)indices[t + 2];
            data.Indices[t + 2] = (ushort)indices[t + 1];
        }
        return data;
    }
}

/// <summary>Mesh arrays in Raylib's space, ready to copy into a Raylib mesh.</summary>
public sealed record MeshData(float[] Vertices, float[] Normals, float[] TexCoords, byte[] Colors, ushort[] Indices)
{
    public int VertexCount => Vertices.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
