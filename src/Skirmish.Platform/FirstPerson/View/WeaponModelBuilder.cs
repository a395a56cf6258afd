using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>The parts of a first-person weapon model the kit needs to find again.</summary>
public sealed class WeaponModel
{
    public required GameObject root { get; init; }
    /// <summary>Where the flash shows and bullets seem to leave; the anchor the game may move between hands.</summary>
    public required Transform muzzle { get; init; }
    public required Transform shellPoint { get; init; }
    /// <summary>Where the model rests at the hip, in the weapon camera's space.</summary>
    public Vector3 hipPosition { get; init; }
    /// <summary>How it is turned at the hip (degrees: pitch, yaw, roll), its muzzle toward the middle of the view.</summary>
    public Vector3 hipTurn { get; init; } = new(0f, -2f, 0f);
    /// <summary>Where it sits while aiming down the sights.</summary>
    public Vector3 aimPosition { get; init; }
    /// <summary>The two guns of a pair, to kick the one that fired; none for a single weapon.</summary>
    /// <summary>What the hand holds apart from the weapon's body (the grenade that is thrown).</summary>
    public Transform? heldItem { get; init; }
    public Transform? leftGun { get; init; }
    public Transform? rightGun { get; init; }
    public Transform? muzzleLeftPoint { get; init; }
    public Transform? muzzleRightPoint { get; init; }
    public Transform? shellLeftPoint { get; init; }
    public Transform? shellRightPoint { get; init; }
}

/// <summary>Boxes, tubes and balls on the weapon-view layer: the small vocabulary the weapon models are built from.</summary>
internal sealed class WeaponModelBuilder(Transform root)
{
    public static readonly Color Gunmetal = new(0.16f, 0.17f, 0.19f);
    public static readonly Color Steel = new(0.5f, 0.52f, 0.56f);
    public static readonly Color Polymer = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Walnut = new(0.48f, 0.27f, 0.12f);
    public static readonly Color Olive = new(0.3f, 0.36f, 0.2f);
    public static readonly Color Tan = new(0.58f, 0.5f, 0.35f);
    public static readonly Color Glove = new(0.13f, 0.12f, 0.11f);
    public static readonly Color Sleeve = new(0.27f, 0.31f, 0.22f);
    public static readonly Color Brass = new(0.85f, 0.66f, 0.25f);

    public Transform Root => root;

    public Transform Box(string name, Vector3 at, Vector3 size, Color color, float pitch = 0f, Transform? parent = null, SurfaceTexture texture = SurfaceTexture.None) =>
        Part(name, PrimitiveShape.Box, at, size, color, MathX.Euler(pitch, 0f, 0f), parent, texture);

    /// <summary>A tube along the barrel's axis (+Z).</summary>
    public Transform Tube(string name, Vector3 at, float diameter, float length, Color color, Transform? parent = null) =>
        Part(name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length, diameter), color, MathX.Euler(90f, 0f, 0f), parent, SurfaceTexture.None);

    public Transform Ball(string name, Vector3 at, float diameter, Color color, Transform? parent = null) =>
        Part(name, PrimitiveShape.Sphere, at, new Vector3(diameter), color, Quaternion.Identity, parent, SurfaceTexture.None);

    public Transform Point(string name, Vector3 at, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent ?? root);
        go.layer = Layers.WeaponView;
        go.transform.localPosition = at;
        return go.transform;
    }

    /// <summary>A gloved hand at a point with the sleeve running back and out toward the shoulder.</summary>
    public void Arm(string name, Vector3 hand, Vector3 shoulderDirection, Transform? parent = null)
    {
        Box(name + "Glove", hand, new Vector3(0.055f, 0.06f, 0.075f), Glove, 0f, parent);
        var dir = Vector3.Normalize(shoulderDirection);
        var sleeve = Part(name + "Sleeve", PrimitiveShape.Box, hand + dir * 0.2f, new Vector3(0.075f, 0.075f, 0.36f), Sleeve,
            MathX.LookRotation(-dir), parent, SurfaceTexture.None);
        sleeve.gameObject.name = name + "Sleeve";
    }

    Transform Part(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Quaternion rotation, Transform? parent, SurfaceTexture texture)
    {
        var go = GameObject.Create(name, parent ?? root);
        go.layer = Layers.WeaponView;
        go.transform.localPosition = at;
        go.transform.localRotation = rotation;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
        r.texture = texture;
        r.textureScale = 0.25f;
        return go.transform;
    }

    /// <summary>The flash of a muzzle: a bright core and four petals, hidden until a shot.</summary>
    public Transform Flash(Vector3 at, float size, Transform? parent = null)
    {
        var anchor = Point("Muzzle", at, parent);
        var flash = GameObject.Create("MuzzleFlash", anchor);
        flash.layer = Layers.WeaponView;
        var core = new Color(1f, 0.93f, 0.55f, 0.95f);
        var petal = new Color(1f, 0.62f, 0.15f, 0.8f);
        Part("Core", PrimitiveShape.Sphere, new Vector3(0f, 0f, size * 0.4f), new Vector3(size * 0.8f, size * 0.8f, size * 1.4f), core, Quaternion.Identity, flash.transform, SurfaceTexture.None);
        for (var i = 0; i < 4; i++)
            Part("Petal", PrimitiveShape.Box, new Vector3(0f, 0f, size * 0.35f), new Vector3(size * 0.18f, size * 1.9f, size * 0.12f), petal,
                MathX.Euler(0f, 0f, 45f * i), flash.transform, SurfaceTexture.None);
        flash.AddComponent<MuzzleFlash>();
        return anchor;
    }
}
