/*
 * Turns a weapon look into a tree of game objects and returns the WeaponModel that points at the
 * parts needed later. Build makes the root, wraps it in a WeaponModelBuilder and passes both to
 * the method for that look, which adds shapes and arms in the root's space and picks the hip and
 * aim positions. The two pistol looks share PistolShape, the grenade is put together on its own,
 * and the rest finish through TwoArms and Rifle. Build places and scales the root last;
 * WeaponViewMotion later rewrites its position and rotation but leaves the scale alone.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using static Skirmish.Platform.FirstPerson.WeaponModelBuilder;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The first-person models of the weapons, built from simple shapes on the weapon-view layer,
/// each recognisable at a glance: the pistol and the pair, the wooden rifle, the black carbine,
/// the boxy and the bullpup machine pistols, the green and the handled bullpup rifles, the pump
/// shotgun, the launcher tube, the scoped sniper rifle and the grenade in hand. Barrels point
/// along +Z of the weapon camera; the model's root is placed at its hip position.
/// </summary>
public static class WeaponModels
{
    /// <summary>The models are built life-size and drawn a little smaller, so the weapon leaves the view open.</summary>
    public const float ModelScale = 0.85f;

    /// <summary>
    /// Builds a new tree on each call and keeps no reference to it. A model built earlier under the
    /// same parent stays there until the caller removes it.
    /// </summary>
    public static WeaponModel Build(WeaponLook look, Transform parent)
    {
        var go = GameObject.Create(look + "Model", parent);
        go.layer = Layers.WeaponView;
        var b = new WeaponModelBuilder(go.transform);
        // The last arm takes every look not listed above it, so a look added to the enum without
        // its own arm here shows up as a grenade instead of failing.
        var model = look switch
        {
            WeaponLook.Deagle => Pistol(b, go),
            WeaponLook.DoubleDeagle => Pair(b, go),
            WeaponLook.AK47 => Ak(b, go),
            WeaponLook.M4A1 => Carbine(b, go),
            WeaponLook.MAC10 => MachinePistol(b, go),
            WeaponLook.P90 => Pdw(b, go),
            WeaponLook.AUG => GreenBullpup(b, go),
            WeaponLook.Bazooka => Launcher(b, go),
            WeaponLook.M3 => Shotgun(b, go),
            WeaponLook.Famas => HandledBullpup(b, go),
            WeaponLook.AWP => Sniper(b, go),
            _ => Grenade(b, go),
        };
        // The hip position is in the parent's space, so the scale below does not shrink it, while
        // every part inside the root is shrunk: the AK47's muzzle at z 0.575 ends up 0.575 * 0.85
        // = 0.489 ahead of the root. The hip turn is not applied here; WeaponViewMotion adds it.
        go.transform.localPosition = model.hipPosition;
        go.transform.localScale = new Vector3(ModelScale);
        return model;
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Hangs all its boxes on the given transform, so the same numbers serve the single pistol's
    /// root and each gun of the pair. The slide's front is at 0.04 + 0.2 / 2 = 0.14 and both
    /// callers put their muzzles at 0.15, so a longer slide means moving those points too.
    /// </summary>
    static void PistolShape(WeaponModelBuilder b, Transform at)
    {
        b.Box("Slide", V(0, 0.03f, 0.04f), V(0.034f, 0.038f, 0.2f), Steel, 0, at);
        b.Box("Frame", V(0, 0.0f, 0.03f), V(0.03f, 0.024f, 0.16f), Gunmetal, 0, at);
        b.Box("Grip", V(0, -0.05f, -0.04f), V(0.03f, 0.095f, 0.045f), Polymer, -14f, at);
        b.Box("Guard", V(0, -0.022f, 0.02f), V(0.008f, 0.02f, 0.045f), Gunmetal, 0, at);
        b.Box("RearSight", V(0, 0.053f, -0.05f), V(0.02f, 0.01f, 0.008f), Polymer, 0, at);
        b.Box("FrontSight", V(0, 0.053f, 0.13f), V(0.006f, 0.01f, 0.008f), Polymer, 0, at);
    }

    static WeaponModel Pistol(WeaponModelBuilder b, GameObject go)
    {
        PistolShape(b, b.Root);
        b.Arm("Right", V(0, -0.065f, -0.045f), V(0.25f, -0.45f, -1f));
        b.Arm("Left", V(-0.035f, -0.075f, -0.02f), V(-0.5f, -0.5f, -1f));
        // The pair's fields stay null, which makes WeaponViewMotion kick the whole root. While
        // aiming, the sights sit at 0.053 * 0.85 - 0.085 = -0.04, just under the middle of the
        // view.
        return new WeaponModel
        {
            root = go, muzzle = b.Flash(V(0, 0.03f, 0.15f), 0.07f), shellPoint = b.Point("Shell", V(0.02f, 0.05f, 0.02f)),
            hipPosition = V(0.2f, -0.18f, 0.45f), aimPosition = V(0f, -0.085f, 0.3f),
        };
    }

    static WeaponModel Pair(WeaponModelBuilder b, GameObject go)
    {
        // Each gun gets a transform of its own so that one can kick while the other rests. Only X
        // may differ from 0 here: WeaponViewMotion keeps a gun's X but sets its Y and Z back to 0
        // at rest. With the root at x 0.17, the left gun shows at 0.17 - 0.3 * 0.85 = -0.085.
        var left = b.Point("LeftGun", V(-0.3f, 0f, 0f));
        var right = b.Point("RightGun", V(0f, 0f, 0f));
        PistolShape(b, left);
        PistolShape(b, right);
        // The arms are children of their guns, not of the root, so each hand moves with its own
        // gun's kick.
        b.Arm("Left", V(0, -0.065f, -0.045f), V(-0.25f, -0.45f, -1f), left);
        b.Arm("Right", V(0, -0.065f, -0.045f), V(0.25f, -0.45f, -1f), right);
        var muzzleLeft = b.Point("MuzzleLeftPoint", V(0, 0.03f, 0.15f), left);
        var muzzleRight = b.Point("MuzzleRightPoint", V(0, 0.03f, 0.15f), right);
        var shellLeft = b.Point("ShellLeftPoint", V(-0.02f, 0.05f, 0.02f), left);
        var shellRight = b.Point("ShellRightPoint", V(0.02f, 0.05f, 0.02f), right);
        // The flash starts on the right gun. WeaponViewMotion tells which gun fired by whose child
        // this anchor is, so it has to stay somewhere under one of the two guns. The zero offset
        // puts it exactly on the muzzle point that holds it.
        var muzzle = b.Flash(Vector3.Zero, 0.07f, muzzleRight);
        var shell = b.Point("Shell", Vector3.Zero, shellRight);
        return new WeaponModel
        {
            root = go, muzzle = muzzle, shellPoint = shell, hipPosition = V(0.17f, -0.18f, 0.45f), aimPosition = V(0.15f, -0.13f, 0.33f),
            leftGun = left, rightGun = right, muzzleLeftPoint = muzzleLeft, muzzleRightPoint = muzzleRight,
            shellLeftPoint = shellLeft, shellRightPoint = shellRight,
        };
    }

    static WeaponModel Ak(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Receiver", V(0, 0, 0.04f), V(0.05f, 0.065f, 0.3f), Gunmetal);
        b.Box("Cover", V(0, 0.035f, 0.02f), V(0.046f, 0.015f, 0.26f), new Rendering.Color(0.3f, 0.31f, 0.33f));
        b.Box("Selector", V(0.027f, 0.01f, 0.05f), V(0.006f, 0.012f, 0.12f), Steel);
        // The 0 and null only fill the pitch and parent on the way to the texture; a null parent
        // means the model's root.
        b.Box("Handguard", V(0, -0.005f, 0.3f), V(0.056f, 0.05f, 0.2f), Walnut, 0, null, Rendering.SurfaceTexture.Wood);
        b.Box("GasTube", V(0, 0.04f, 0.3f), V(0.022f, 0.022f, 0.2f), Walnut, 0, null, Rendering.SurfaceTexture.Wood);
        b.Tube("Barrel", V(0, 0.012f, 0.46f), 0.022f, 0.24f, Gunmetal);
        b.Box("FrontSight", V(0, 0.045f, 0.52f), V(0.01f, 0.035f, 0.012f), Gunmetal);
        b.Box("Stock", V(0, -0.025f, -0.25f), V(0.045f, 0.075f, 0.28f), Walnut, 6f, null, Rendering.SurfaceTexture.Wood);
        b.Box("Grip", V(0, -0.07f, -0.05f), V(0.034f, 0.085f, 0.04f), Walnut, -16f);
        b.Box("Magazine", V(0, -0.085f, 0.1f), V(0.034f, 0.11f, 0.06f), Gunmetal, 12f);
        // A second box, turned further than the first (30 against 12 degrees), suggests the curved
        // magazine, since the builder has only straight shapes.
        b.Box("MagazineTip", V(0, -0.16f, 0.135f), V(0.032f, 0.08f, 0.055f), Gunmetal, 30f);
        TwoArms(b, V(0, -0.085f, -0.06f), V(-0.01f, -0.04f, 0.3f));
        return Rifle(b, go, 0.575f, 0.012f, V(0.25f, -0.185f, 0.4f), V(0f, -0.085f, 0.22f), 0.09f);
    }

    static WeaponModel Carbine(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Receiver", V(0, 0, 0.04f), V(0.05f, 0.07f, 0.27f), Polymer);
        b.Box("CarryHandle", V(0, 0.055f, 0.02f), V(0.022f, 0.035f, 0.13f), Polymer);
        b.Tube("Handguard", V(0, 0.004f, 0.28f), 0.058f, 0.2f, Gunmetal);
        b.Tube("Barrel", V(0, 0.004f, 0.46f), 0.018f, 0.18f, Polymer);
        b.Box("FrontPost", V(0, 0.045f, 0.36f), V(0.012f, 0.05f, 0.016f), Polymer, -10f);
        b.Box("BufferTube", V(0, 0.005f, -0.14f), V(0.03f, 0.03f, 0.1f), Polymer);
        b.Box("Stock", V(0, -0.012f, -0.24f), V(0.045f, 0.065f, 0.15f), Polymer, 4f);
        b.Box("Grip", V(0, -0.07f, -0.05f), V(0.032f, 0.085f, 0.04f), Polymer, -18f);
        b.Box("Magazine", V(0, -0.1f, 0.08f), V(0.03f, 0.13f, 0.06f), Gunmetal, 8f);
        TwoArms(b, V(0, -0.085f, -0.06f), V(-0.01f, -0.04f, 0.28f));
        // The first two numbers follow the barrel: its end is at 0.46 + 0.18 / 2 = 0.55, the flash
        // sits 0.01 beyond it, and 0.004 is the barrel's own height. Change the barrel and these
        // must change with it, here and in the other long guns.
        return Rifle(b, go, 0.56f, 0.004f, V(0.24f, -0.185f, 0.38f), V(0f, -0.1f, 0.22f), 0.08f);
    }

    static WeaponModel MachinePistol(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Body", V(0, 0, 0.04f), V(0.05f, 0.08f, 0.2f), Gunmetal);
        b.Tube("Barrel", V(0, 0.02f, 0.17f), 0.02f, 0.07f, Polymer);
        // Grip and magazine are one box, so the right hand at y -0.11 closes around its middle.
        b.Box("GripMagazine", V(0, -0.1f, -0.005f), V(0.035f, 0.16f, 0.045f), Polymer);
        b.Box("WireStockL", V(-0.028f, -0.01f, -0.11f), V(0.008f, 0.008f, 0.16f), Steel);
        b.Box("WireStockR", V(0.028f, -0.01f, -0.11f), V(0.008f, 0.008f, 0.16f), Steel);
        b.Box("Strap", V(0, -0.045f, 0.1f), V(0.01f, 0.01f, 0.08f), Polymer);
        TwoArms(b, V(0, -0.11f, -0.01f), V(-0.005f, -0.045f, 0.1f));
        return Rifle(b, go, 0.21f, 0.02f, V(0.24f, -0.185f, 0.43f), V(0f, -0.08f, 0.28f), 0.07f);
    }

    static WeaponModel Pdw(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Body", V(0, -0.01f, 0.05f), V(0.06f, 0.1f, 0.38f), Polymer);
        b.Box("TopMagazine", V(0, 0.052f, 0.07f), V(0.05f, 0.025f, 0.3f), new Rendering.Color(0.42f, 0.38f, 0.28f, 0.9f));
        b.Box("Thumbhole", V(0, -0.07f, -0.02f), V(0.05f, 0.04f, 0.12f), Polymer);
        b.Ball("Nose", V(0, -0.02f, 0.24f), 0.07f, Polymer);
        b.Tube("Barrel", V(0, 0.01f, 0.27f), 0.02f, 0.07f, Gunmetal);
        TwoArms(b, V(0, -0.08f, 0.03f), V(-0.01f, -0.07f, 0.18f));
        // The magazine lies on top, reaching y 0.0645, so the gun is held lower than most while
        // aiming: 0.0645 * 0.85 - 0.11 leaves its top about 0.055 below the middle of the view.
        return Rifle(b, go, 0.31f, 0.01f, V(0.24f, -0.185f, 0.40f), V(0f, -0.11f, 0.25f), 0.07f);
    }

    static WeaponModel GreenBullpup(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Body", V(0, -0.01f, -0.02f), V(0.06f, 0.085f, 0.42f), Olive);
        // The scope's height and the aim height below belong together: 0.07 * 0.85 - 0.105 puts
        // its axis about 0.045 under the middle of the view.
        b.Tube("Scope", V(0, 0.07f, 0.08f), 0.04f, 0.16f, Polymer);
        b.Box("ScopeMount", V(0, 0.045f, 0.08f), V(0.02f, 0.02f, 0.08f), Polymer);
        b.Box("Foregrip", V(0, -0.08f, 0.2f), V(0.03f, 0.07f, 0.03f), Olive, 10f);
        b.Tube("Barrel", V(0, 0f, 0.3f), 0.02f, 0.2f, Gunmetal);
        b.Box("Magazine", V(0, -0.09f, -0.09f), V(0.03f, 0.1f, 0.05f), new Rendering.Color(0.5f, 0.55f, 0.5f, 0.85f), 8f);
        b.Box("Trigger", V(0, -0.07f, 0.06f), V(0.03f, 0.08f, 0.04f), Olive, -12f);
        TwoArms(b, V(0, -0.1f, 0.06f), V(-0.005f, -0.11f, 0.2f));
        return Rifle(b, go, 0.4f, 0f, V(0.24f, -0.185f, 0.40f), V(0f, -0.105f, 0.22f), 0.08f);
    }

    static WeaponModel HandledBullpup(WeaponModelBuilder b, GameObject go)
    {
        var grey = new Rendering.Color(0.22f, 0.23f, 0.22f);
        b.Box("Body", V(0, -0.01f, 0f), V(0.055f, 0.08f, 0.42f), grey);
        b.Box("Handle", V(0, 0.075f, 0.06f), V(0.022f, 0.025f, 0.3f), Polymer);
        // The posts fill the gap between the body's top at 0.03 and the handle's underside at
        // 0.0625, so moving the handle means resizing them.
        b.Box("HandlePostFront", V(0, 0.05f, 0.19f), V(0.02f, 0.04f, 0.02f), Polymer);
        b.Box("HandlePostRear", V(0, 0.05f, -0.07f), V(0.02f, 0.04f, 0.02f), Polymer);
        b.Tube("Barrel", V(0, 0f, 0.28f), 0.02f, 0.14f, Gunmetal);
        b.Box("Magazine", V(0, -0.09f, -0.11f), V(0.03f, 0.1f, 0.05f), Gunmetal, 6f);
        b.Box("Trigger", V(0, -0.07f, 0.07f), V(0.03f, 0.08f, 0.04f), Polymer, -12f);
        TwoArms(b, V(0, -0.1f, 0.07f), V(-0.01f, -0.03f, 0.16f));
        return Rifle(b, go, 0.35f, 0f, V(0.24f, -0.185f, 0.40f), V(0f, -0.12f, 0.22f), 0.08f);
    }

    static WeaponModel Shotgun(WeaponModelBuilder b, GameObject go)
    {
        b.Box("Receiver", V(0, 0, 0.04f), V(0.046f, 0.06f, 0.25f), Polymer);
        b.Tube("Barrel", V(0, 0.02f, 0.41f), 0.026f, 0.5f, Gunmetal);
        b.Tube("MagazineTube", V(0, -0.014f, 0.36f), 0.024f, 0.4f, Gunmetal);
        // Wraps the magazine tube, and the left hand is placed at the same z of 0.3. WeaponModel
        // has no field for it, so it moves only as part of the gun.
        b.Box("Pump", V(0, -0.016f, 0.3f), V(0.052f, 0.046f, 0.15f), Polymer);
        b.Box("Stock", V(0, -0.03f, -0.22f), V(0.045f, 0.08f, 0.26f), Polymer, 8f);
        b.Box("Grip", V(0, -0.055f, -0.06f), V(0.034f, 0.07f, 0.04f), Polymer, -24f);
        b.Box("Bead", V(0, 0.038f, 0.64f), V(0.008f, 0.008f, 0.008f), Brass);
        TwoArms(b, V(0, -0.075f, -0.07f), V(-0.005f, -0.05f, 0.3f));
        return Rifle(b, go, 0.67f, 0.02f, V(0.24f, -0.185f, 0.36f), V(0f, -0.07f, 0.2f), 0.11f);
    }

    static WeaponModel Launcher(WeaponModelBuilder b, GameObject go)
    {
        var drab = new Rendering.Color(0.26f, 0.3f, 0.18f);
        b.Tube("Tube", V(0, 0, 0.1f), 0.11f, 1.0f, drab);
        b.Tube("FrontRing", V(0, 0, 0.58f), 0.14f, 0.06f, Polymer);
        b.Tube("RearFlare", V(0, 0, -0.38f), 0.15f, 0.08f, Polymer);
        b.Box("Grip", V(0, -0.1f, 0.06f), V(0.03f, 0.09f, 0.04f), Polymer, -10f);
        b.Box("Sight", V(-0.075f, 0.04f, 0.18f), V(0.03f, 0.06f, 0.04f), Polymer);
        b.Ball("Warhead", V(0, 0, 0.6f), 0.085f, new Rendering.Color(0.55f, 0.12f, 0.1f));
        TwoArms(b, V(0, -0.13f, 0.05f), V(-0.01f, -0.08f, 0.3f));
        // The flash sits at the tip of the warhead (0.6 + 0.085 / 2, about 0.64), not at the
        // tube's end at 0.6. The aim position keeps x at 0.05, so the thick tube stays right of
        // the middle.
        return Rifle(b, go, 0.64f, 0f, V(0.26f, -0.17f, 0.28f), V(0.05f, -0.1f, 0.16f), 0.2f);
    }

    static WeaponModel Sniper(WeaponModelBuilder b, GameObject go)
    {
        var green = new Rendering.Color(0.24f, 0.33f, 0.2f);
        b.Box("Stock", V(0, -0.02f, -0.08f), V(0.055f, 0.08f, 0.52f), green);
        b.Box("Cheek", V(0, 0.025f, -0.22f), V(0.045f, 0.03f, 0.16f), green);
        b.Tube("Barrel", V(0, 0.012f, 0.47f), 0.025f, 0.6f, Gunmetal);
        b.Tube("Scope", V(0, 0.085f, 0.06f), 0.05f, 0.32f, Polymer);
        b.Tube("ScopeBell", V(0, 0.085f, 0.23f), 0.065f, 0.05f, Polymer);
        // Centred on the front face of the bell (0.23 + 0.05 / 2 = 0.255), so half of the ball
        // bulges out as glass.
        b.Ball("Lens", V(0, 0.085f, 0.255f), 0.055f, new Rendering.Color(0.3f, 0.5f, 0.8f, 0.9f));
        b.Box("Mount", V(0, 0.05f, 0.06f), V(0.02f, 0.03f, 0.12f), Polymer);
        b.Box("Bolt", V(0.04f, 0.03f, -0.03f), V(0.045f, 0.015f, 0.015f), Steel);
        b.Ball("BoltKnob", V(0.065f, 0.03f, -0.03f), 0.022f, Polymer);
        b.Box("Magazine", V(0, -0.08f, 0.06f), V(0.03f, 0.06f, 0.06f), Gunmetal);
        TwoArms(b, V(0, -0.08f, -0.08f), V(-0.005f, -0.06f, 0.26f));
        // WeaponViewMotion does not slide a weapon to its sights when its tuning marks it as a
        // sniper, so the aim position here counts only for one not marked so.
        return Rifle(b, go, 0.78f, 0.012f, V(0.24f, -0.185f, 0.35f), V(0f, -0.14f, 0.18f), 0.12f);
    }

    static WeaponModel Grenade(WeaponModelBuilder b, GameObject go)
    {
        // The grenade itself apart from the hand, so it can leave the hand on the throw.
        var held = b.Point("Grenade", V(0, 0, 0));
        b.Ball("Body", V(0, 0, 0), 0.07f, Olive, held);
        b.Box("Fuse", V(0, 0.045f, 0), V(0.022f, 0.03f, 0.022f), Steel, 0, held);
        b.Box("Lever", V(0.02f, 0.02f, 0), V(0.01f, 0.065f, 0.016f), Steel, 0, held);
        b.Tube("Ring", V(-0.022f, 0.062f, 0), 0.026f, 0.004f, Steel, held);
        b.Arm("Right", V(0.01f, -0.04f, -0.02f), V(0.3f, -0.5f, -1f));
        // The muzzle is a bare point without a flash. The arm hangs on the root and not on the
        // held item, so hiding or moving that item leaves the hand in view.
        return new WeaponModel
        {
            root = go, muzzle = b.Point("GrenadePoint", V(0, 0, 0.1f)), shellPoint = b.Point("Shell", V(0, 0, 0)), heldItem = held,
            hipPosition = V(0.2f, -0.17f, 0.42f), aimPosition = V(0.12f, -0.12f, 0.3f),
        };
    }

    /// <summary>
    /// Takes only the hand positions; the sleeves' directions are fixed. Arm normalizes them, so
    /// their lengths do not matter, and the left one runs further out to the side because that arm
    /// reaches across to the fore-end.
    /// </summary>
    static void TwoArms(WeaponModelBuilder b, Vector3 rightHand, Vector3 leftHand)
    {
        b.Arm("Right", rightHand, V(0.3f, -0.5f, -1f));
        b.Arm("Left", leftHand, V(-0.55f, -0.55f, -1f));
    }

    /// <summary>
    /// Adds the flash and the shell point and fills in the model. The shell point is the same for
    /// all callers, whatever the receiver's size, and the fields for a pair and a held item stay
    /// null.
    /// </summary>
    static WeaponModel Rifle(WeaponModelBuilder b, GameObject go, float muzzleZ, float boreY, Vector3 hip, Vector3 aim, float flashSize) => new()
    {
        root = go,
        muzzle = b.Flash(V(0, boreY, muzzleZ), flashSize),
        shellPoint = b.Point("Shell", V(0.03f, 0.03f, 0.06f)),
        hipPosition = hip,
        aimPosition = aim,
    };
}
