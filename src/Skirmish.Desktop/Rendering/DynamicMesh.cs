using System.Numerics;
using Raylib_cs;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU whose contents are replaced every frame from a <see cref="ShapeBatchBuilder.Chunk"/>.
/// Its buffers are sized for a capacity and only replaced when a frame needs more; otherwise a
/// frame's vertices are written into them in place.
/// </summary>
public sealed unsafe class DynamicMesh : IDisposable
{
    // Raylib's vertex buffer slots of a mesh.
    const int PositionBuffer = 0;
    const int TexCoordBuffer = 1;
    const int NormalBuffer = 2;
    const int ColorBuffer = 3;
    const int IndexBuffer = 6;

    Mesh mesh;
    int vertexCapacity;
    int indexCapacity;

    public int VertexCapacity => vertexCapacity;

    /// <summary>Writes the chunk's vertices and triangles into the mesh, growing it first when they do not fit.</summary>
    public void Fill(ShapeBatchBuilder.Chunk chunk)
    {
        if (chunk.VertexCount > vertexCapacity || chunk.IndexCount > indexCapacity)
            Allocate(Math.Max(chunk.VertexCount, vertexCapacity), Math.Max(chunk.IndexCount, indexCapacity), chunk);
        else
        {
            fixed (float* v = chunk.Vertices) Raylib.UpdateMeshBuffer(mesh, PositionBuffer, v, chunk.VertexCount * 3 * sizeof(float), 0);
            fixed (float* n = chunk.Normals) Raylib.UpdateMeshBuffer(mesh, NormalBuffer, n, chunk.VertexCount * 3 * sizeof(float), 0);
            fixed (float* t = chunk.TexCoords) Raylib.UpdateMeshBuffer(mesh, TexCoordBuffer, t, chunk.VertexCount * 2 * sizeof(float), 0);
            fixed (byte* c = chunk.Colors) Raylib.UpdateMeshBuffer(mesh, ColorBuffer, c, chunk.VertexCount * 4, 0);
            fixed (ushort* i = chunk.Indices) Rlgl.UpdateVertexBufferElements(mesh.VboId[IndexBuffer], i, chunk.IndexCount * sizeof(ushort), 0);
        }
        mesh.TriangleCount = chunk.TriangleCount;
    }

    /// <summary>Draws what the last <see cref="Fill"/> wrote, in world space.</summary>
    public void Draw(Material material)
    {
        if (mesh.TriangleCount > 0) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    void Allocate(int vertices, int indices, ShapeBatchBuilder.Chunk chunk)
    {
        Release();
        // Room to grow, so a crowd that gets a little bigger does not rebuild the buffers every frame.
        vertexCapacity = Math.Min(GeometryBuilder.MaxVertices, RoundUp(vertices));
        indexCapacity = RoundUp(indices) / 3 * 3;
        mesh = new Mesh
        {
            // Raylib sizes the index buffer by the triangle count, so the upload claims the whole capacity.
            VertexCount = vertexCapacity,
            TriangleCount = indexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCapacity * 4)),
            // Raylib draws indexed only while the mesh points at its indices; it frees them on unload.
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCapacity * sizeof(ushort))),
        };
        Copy(chunk.Vertices, mesh.Vertices, chunk.VertexCount * 3);
        Copy(chunk.Normals, mesh.Normals, chunk.VertexCount * 3);
        Copy(chunk.TexCoords, mesh.TexCoords, chunk.VertexCount * 2);
        Copy(chunk.Colors, mesh.Colors, chunk.VertexCount * 4);
        Copy(chunk.Indices, mesh.Indices, chunk.IndexCount);
        new Span<ushort>(mesh.Indices + chunk.IndexCount, indexCapacity - chunk.IndexCount).Clear();
        fixed (Mesh* m = &mesh) Raylib.UploadMesh(m, true);
        // The GPU has its copy; only the indices stay (see above).
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.Colors);
    }

    static int RoundUp(int n) => (int)Math.Min(int.MaxValue, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(n, 256)));

    static void Copy<T>(T[] source, T* target, int count) where T : unmanaged
    {
        fixed (T* s = source) Buffer.MemoryCopy(s, target, (long)count * sizeof(T), (long)count * sizeof(T));
    }

    static void Free<T>(ref T* pointer) where T : unmanaged
    {
        Raylib.MemFree(pointer);
        pointer = null;
    }

    void Release()
    {
        if (mesh.VaoId != 0 || mesh.VboId != null) Raylib.UnloadMesh(mesh);
        mesh = default;
        vertexCapacity = indexCapacity = 0;
    }

    public void Dispose() => Release();
}
