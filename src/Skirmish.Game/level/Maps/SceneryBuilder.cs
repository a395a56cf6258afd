using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// Puts a place's data into the scene being built: its boxes (drawn, and solid ones as static
/// colliders on the "MapMod" layer, which physics and the navigation bake read), its sun and its camera.
/// </summary>
public static class SceneryBuilder
{
    public const string GeometryRootName = "Map";
    public const float EyeHeight = 1.6f;

    /// <summary>Every box under one root object; returns the root.</summary>
    public static GameObject AddGeometry(SceneryData data)
    {
        var root = new GameObject(GeometryRootName) { layer = Layers.MapMod };
        for (var i = 0; i < data.boxes.Count; i++) AddBox(root.transform, data.boxes[i], i);
        return root;
    }

    static void AddBox(Transform root, BoxData box, int index)
    {
        var go = GameObject.Create(box.name.Length > 0 ? box.name : $"{box.material}{index}", root);
        go.layer = Layers.MapMod;
        go.transform.SetPositionAndRotation(box.center, MathX.Euler(0f, box.yaw, 0f));
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = box.size;
        r.texture = box.material;
        r.color = SceneryLook.ColorOr(box.tint, Color.white);
        r.textureScale = box.textureScale;
        r.isStatic = true;
        if (!box.solid) return;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = box.size;
        collider.isStatic = true;
    }

    public static Light AddSun(SceneryData data)
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathX.LookRotation(SceneryLook.SunDirection(data));
        var light = sun.AddComponent<Light>();
        light.color = SceneryLook.ColorOr(data.sunColor, Color.white);
        light.intensity = data.sunIntensity;
        light.ambient = SceneryLook.ColorOr(data.ambientColor, new Light().ambient);
        return light;
    }

    /// <summary>The main camera, clearing to the sky colour, with the far plane that gives the data's fog.</summary>
    public static Camera AddCamera(SceneryData data, Vector3 position, float yaw, float pitch)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.SetPositionAndRotation(position, MathX.Euler(pitch, yaw, 0f));
        var camera = go.AddComponent<Camera>();
        camera.clearColor = SceneryLook.ColorOr(data.skyColor, camera.clearColor);
        camera.farClipPlane = SceneryLook.ViewDistance(data);
        return camera;
    }
}
