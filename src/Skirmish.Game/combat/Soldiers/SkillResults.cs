/*
 * Builds the tomb and the pig from coloured primitive shapes, with no model files. Each builder
 * creates a root object and hangs its pieces on it through Shape, in metres relative to the root,
 * whose origin is at ground level. The caller gets the root and places it.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Combat;

/// <summary>What the tomb and pig skills leave where a soldier fell: a gravestone, or a small pig.</summary>
static class SkillResults
{
    static readonly Color Stone = new(0.55f, 0.56f, 0.58f);
    static readonly Color DarkStone = new(0.38f, 0.39f, 0.41f);
    static readonly Color Pink = new(0.96f, 0.65f, 0.7f);
    static readonly Color DarkPink = new(0.85f, 0.45f, 0.52f);

    public static GameObject BuildTomb()
    {
        var go = new GameObject(SoldierTemplates.Tomb);
        Shape(go, "Base", PrimitiveShape.Box, new(0f, 0.1f, 0f), new(0.9f, 0.2f, 0.5f), DarkStone);
        // Centred at 0.65 and 0.9 high, the stone spans 0.2 to 1.1 and so stands on top of the 0.2
        // high base.
        Shape(go, "Stone", PrimitiveShape.Box, new(0f, 0.65f, 0f), new(0.6f, 0.9f, 0.18f), Stone);
        // The stone's face lies at z 0.09 and the cross spans 0.09 to 0.11, so it stands out from
        // the face.
        Shape(go, "CrossUp", PrimitiveShape.Box, new(0f, 0.8f, 0.1f), new(0.07f, 0.4f, 0.02f), DarkStone);
        Shape(go, "CrossBar", PrimitiveShape.Box, new(0f, 0.86f, 0.1f), new(0.26f, 0.07f, 0.02f), DarkStone);
        return go;
    }

    public static GameObject BuildPig()
    {
        var go = new GameObject(SoldierTemplates.Pig);
        // A quarter turn about X lays the upright capsule along Z, with the head at the +Z end.
        Shape(go, "Body", PrimitiveShape.Capsule, new(0f, 0.35f, 0f), new(0.4f, 0.75f, 0.4f), Pink, MathX.Euler(90f, 0f, 0f));
        Shape(go, "Head", PrimitiveShape.Sphere, new(0f, 0.45f, 0.42f), new(0.32f, 0.32f, 0.32f), Pink);
        Shape(go, "Snout", PrimitiveShape.Cylinder, new(0f, 0.42f, 0.58f), new(0.14f, 0.06f, 0.14f), DarkPink, MathX.Euler(90f, 0f, 0f));
        for (var i = 0; i < 4; i++)
        {
            // The index picks the corner: 0 and 1 are the left and right legs at z -0.2, 2 and 3
            // those at z 0.2.
            var x = i % 2 == 0 ? -0.12f : 0.12f;
            var z = i < 2 ? -0.2f : 0.2f;
            Shape(go, "Leg", PrimitiveShape.Box, new(x, 0.08f, z), new(0.08f, 0.16f, 0.08f), DarkPink);
        }
        return go;
    }

    static void Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Quaternion? turn = null)
    {
        var go = GameObject.Create(name, parent.transform);
        go.transform.localPosition = at;
        go.transform.localRotation = turn ?? Quaternion.Identity;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
    }
}
