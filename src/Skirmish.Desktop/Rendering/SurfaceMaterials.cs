using Raylib_cs;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>A Raylib material per surface texture, sharing the world shader (or Raylib's plain one).</summary>
public sealed unsafe class SurfaceMaterials : IDisposable
{
    readonly Material[] materials;

    public SurfaceMaterials(SurfaceTextures textures, LitShader shader)
    {
        var kinds = Enum.GetValues<SurfaceTexture>();
        materials = new Material[kinds.Length];
        foreach (var kind in kinds)
        {
            var m = Raylib.LoadMaterialDefault();
            if (shader.IsLit) m.Shader = shader.Shader;
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[kind];
            materials[(int)kind] = m;
        }
    }

    /// <summary>The material for a texture with its tint set; the tint stays until the next call.</summary>
    public Material Get(SurfaceTexture kind, Raylib_cs.Color tint)
    {
        var index = (int)kind >= 0 && (int)kind < materials.Length ? (int)kind : 0;
        var m = materials[index];
        m.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        return m;
    }

    public void Dispose()
    {
        // Not UnloadMaterial: it would also unload the shared shader and textures, once per material.
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i].Maps != null) Raylib.MemFree(materials[i].Maps);
            materials[i] = default;
        }
    }
}
