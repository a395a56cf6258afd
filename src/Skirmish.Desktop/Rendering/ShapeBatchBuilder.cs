using System.Numerics;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Places many moving shapes into shared vertex arrays in Raylib's space, a frame at a time:
/// each shape's own geometry moved by its local-to-world matrix and painted with its colour
/// per vertex, so a crowd of characters draws in one call instead of one call per body part.
/// Arrays are split where 16-bit indices run out, and only grow, so a steady frame allocates nothing.
/// </summary>
public sealed class ShapeBatchBuilder
{
    /// <summary>One mesh's worth of vertices and triangles.</summary>
    public sealed class Chunk
    {
        public float[] Vertices = [];
        public float[] Normals = [];
        public float[] TexCoords = [];
        public byte[] Colors = [];
        public ushort[] Indices = [];
        public int VertexCount;
        public int IndexCount;

        public int TriangleCount => IndexCount / 3;

        internal void Clear() => VertexCount = IndexCount = 0;

        internal void Reserve(int vertices, int indices)
        {
            if (Vertices.Length < vertices * 3)
            {
                var capacity = Math.Max(vertices, Math.Min(GeometryBuilder.MaxVertices, Math.Max(1024, Vertices.Length / 3 * 2)));
                Array.Resize(ref Vertices, capacity * 3);
                Array.Resize(ref Normals, capacity * 3);
                Array.Resize(ref TexCoords, capacity * 2);
                Array.Resize(ref Colors, capacity * 4);
            }
            if (Indices.Length < indices) Array.Resize(ref Indices, Math.Max(indices, Math.Max(3072, Indices.Length * 2)));
        }
    }

    readonly List<Chunk> chunks = [];
    int used;

    /// <summary>The chunks filled since the last <see cref="Clear"/>.</summary>
    public int ChunkCount => used;
    public Chunk this[int index] => index < used ? chunks[index] : throw new ArgumentOutOfRangeException(nameof(index));
    public int ShapeCount { get; private set; }
    public bool IsEmpty => ShapeCount == 0;

    public void Clear()
    {
        for (var i = 0; i < used; i++) chunks[i].Clear();
        used = 0;
        ShapeCount = 0;
    }

    /// <summary>Adds a shape placed by <paramref name="localToWorld"/> (game space), every vertex coloured <paramref name="rgba"/>.</summary>
    public void Add(ShapeGeometry shape, in Matrix4x4 localToWorld, uint rgba)
    {
        var count = shape.VertexCount;
        if (count == 0 || count > GeometryBuilder.MaxVertices) return;
        var chunk = ChunkFor(count);
        chunk.Reserve(chunk.VertexCount + count, chunk.IndexCount + shape.Indices.Length);
        var m = localToWorld;
        // Normals go through the inverse transpose; its rows are the inverse's columns.
        var nm = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;

        var first = chunk.VertexCount;
        var positions = shape.Positions;
        var normals = shape.Normals;
        var uvs = shape.Uvs;
        var v = chunk.Vertices.AsSpan(first * 3, count * 3);
        var n = chunk.Normals.AsSpan(first * 3, count * 3);
        var t = chunk.TexCoords.AsSpan(first * 2, count * 2);
        var c = chunk.Colors.AsSpan(first * 4, count * 4);
        var r = (byte)rgba;
        var g = (byte)(rgba >> 8);
        var b = (byte)(rgba >> 16);
        var a = (byte)(rgba >> 24);
        for (var i = 0; i < count; i++)
        {
            // Into Raylib's space as the mesh builder does: Z mirrored. Written out, as this loop
            // runs for every vertex of a crowd every frame.
            var l = positions[i];
            v[i * 3] = l.X * m.M11 + l.Y * m.M21 + l.Z * m.M31 + m.M41;
            v[i * 3 + 1] = l.X * m.M12 + l.Y * m.M22 + l.Z * m.M32 + m.M42;
            v[i * 3 + 2] = -(l.X * m.M13 + l.Y * m.M23 + l.Z * m.M33 + m.M43);
            var k = normals[i];
            var nx = k.X * nm.M11 + k.Y * nm.M21 + k.Z * nm.M31;
            var ny = k.X * nm.M12 + k.Y * nm.M22 + k.Z * nm.M32;
            var nz = k.X * nm.M13 + k.Y * nm.M23 + k.Z * nm.M33;
            var squared = nx * nx + ny * ny + nz * nz;
            if (squared > 1e-12f)
            {
                var scale = 1f / MathF.Sqrt(squared);
                n[i * 3] = nx * scale; n[i * 3 + 1] = ny * scale; n[i * 3 + 2] = -nz * scale;
            }
            else
            {
                n[i * 3] = 0f; n[i * 3 + 1] = 1f; n[i * 3 + 2] = 0f;
            }
            t[i * 2] = uvs[i].X; t[i * 2 + 1] = uvs[i].Y;
            c[i * 4] = r; c[i * 4 + 1] = g; c[i * 4 + 2] = b; c[i * 4 + 3] = a;
        }

        // The mirror turns every triangle over, so its winding is reversed with it.
        var source = shape.Indices;
        var target = chunk.Indices.AsSpan(chunk.IndexCount, source.Length);
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            target[i] = (ushort)(first + source[i]);
            target[i + 1] = (ushort)(first + source[i + 2]);
            target[i + 2] = (ushort)(first + source[i + 1]);
        }
        chunk.VertexCount += count;
        chunk.IndexCount += source.Length;
        ShapeCount++;
    }

    Chunk ChunkFor(int vertices)
    {
        if (used > 0 && chunks[used - 1].VertexCount + vertices <= GeometryBuilder.MaxVertices) return chunks[used - 1];
        if (used == chunks.Count) chunks.Add(new Chunk());
        var chunk = chunks[used++];
        chunk.Clear();
        return chunk;
    }
}
