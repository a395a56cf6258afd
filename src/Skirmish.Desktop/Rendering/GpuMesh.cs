using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Moves mesh arrays onto the GPU. The CPU copies are released at once, except the indices:
/// Raylib draws indexed only while the mesh still points at them, and frees them on unload.
/// </summary>
public static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Vertices),
            Normals = Copy(data.Normals),
            TexCoords = Copy(data.TexCoords),
            Colors = Copy(data.Colors),
            Indices = CopyForRaylib(data.Indices),
        };
        Raylib.UploadMesh(&mesh, false);
        Release(ref mesh.Vertices);
        Release(ref mesh.Normals);
        Release(ref mesh.TexCoords);
        Release(ref mesh.Colors);
        return mesh;
    }

    public static void Unload(Mesh mesh)
    {
        if (mesh.VaoId != 0 || mesh.VboId != null) Raylib.UnloadMesh(mesh);
    }

    static T* Copy<T>(T[] source) where T : unmanaged
    {
        var bytes = (nuint)(source.Length * sizeof(T));
        var target = (T*)NativeMemory.Alloc(Math.Max(bytes, 1));
        fixed (T* s = source) Buffer.MemoryCopy(s, target, (long)bytes, (long)bytes);
        return target;
    }

    static ushort* CopyForRaylib(ushort[] source)
    {
        var bytes = source.Length * sizeof(ushort);
        var target = (ushort*)Raylib.MemAlloc((uint)Math.Max(bytes, 2));
        fixed (ushort* s = source) Buffer.MemoryCopy(s, target, bytes, bytes);
        return target;
    }

    static void Release<T>(ref T* pointer) where T : unmanaged
    {
        NativeMemory.Free(pointer);
        pointer = null;
    }
}
