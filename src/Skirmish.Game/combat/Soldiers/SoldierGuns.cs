using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Combat;

/// <summary>The guns in a soldier's hand, built from boxes with the barrel along +Z, each with its muzzle and flash.</summary>
static class SoldierGuns
{
    static readonly Color Gunmetal = new(0.16f, 0.17f, 0.19f);
    static readonly Color Steel = new(0.5f, 0.52f, 0.56f);
    static readonly Color Polymer = new(0.08f, 0.08f, 0.09f);
    static readonly Color Walnut = new(0.48f, 0.27f, 0.12f);

    /// <summary>A pistol: slide, frame and grip; the muzzle 0.18 m ahead of the hand.</summary>
    public static GameObject Deagle(Transform parent)
    {
        var go = GameObject.Create("Deagle", parent);
        Box(go, "Slide", new(0f, 0.03f, 0.07f), new(0.034f, 0.038f, 0.2f), Steel);
        Box(go, "Frame", new(0f, 0.005f, 0.06f), new(0.03f, 0.024f, 0.16f), Gunmetal);
        Box(go, "Grip", new(0f, -0.03f, 0f), new(0.03f, 0.08f, 0.045f), Polymer, -14f);
        Muzzle(go, new Vector3(0f, 0.03f, 0.18f), 0.09f);
        return go;
    }

    /// <summary>A rifle: wooden stock and fore-end, black receiver, curved magazine and a long barrel.</summary>
    public static GameObject Ak47(Transform parent)
    {
        var go = GameObject.Create("AK47", parent);
        Box(go, "Receiver", new(0f, 0.02f, 0.1f), new(0.05f, 0.06f, 0.32f), Gunmetal);
        Box(go, "Stock", new(0f, 0.0f, -0.17f), new(0.045f, 0.08f, 0.24f), Walnut);
        Box(go, "Handguard", new(0f, 0.015f, 0.33f), new(0.052f, 0.05f, 0.16f), Walnut);
        Box(go, "Barrel", new(0f, 0.03f, 0.5f), new(0.02f, 0.02f, 0.2f), Polymer);
        Box(go, "Magazine", new(0f, -0.06f, 0.16f), new(0.035f, 0.12f, 0.06f), Polymer, 18f);
        Box(go, "Grip", new(0f, -0.04f, 0.0f), new(0.03f, 0.07f, 0.04f), Polymer, -14f);
        Muzzle(go, new Vector3(0f, 0.03f, 0.61f), 0.14f);
        return go;
    }

    static void Box(GameObject gun, string name, Vector3 at, Vector3 size, Color color, float pitch = 0f)
    {
        var go = GameObject.Create(name, gun.transform);
        go.transform.localPosition = at;
        go.transform.localRotation = MathX.Euler(pitch, 0f, 0f);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.size = size;
        r.color = color;
    }

    // The muzzle point (bullets start there, facing along the barrel) and its flash, out until a shot.
    static void Muzzle(GameObject gun, Vector3 at, float size)
    {
        var muzzle = GameObject.Create("Muzzle", gun.transform);
        muzzle.transform.localPosition = at;
        var flash = GameObject.Create("MuzzleFlash", muzzle.transform);
        var core = GameObject.Create("Core", flash.transform);
        core.transform.localPosition = new Vector3(0f, 0f, size * 0.5f);
        var r = core.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Sphere;
        r.size = new Vector3(size, size, size * 1.6f);
        r.color = new Color(1f, 0.85f, 0.4f, 0.9f);
        flash.AddComponent<MuzzleFlash>();
    }

    public static Transform MuzzleOf(GameObject gun) => gun.transform.Find("Muzzle")!;
}
