/*
 * Builds a fixed-camera fight on top of the demo yard and keeps it going without input. Build lays
 * out the yard, colliders, characters, minimap and HUD, and gives the rifleman and the targets to
 * a CombatDirector. From then on the director's Update drives everything from timers: shots are
 * traced against the colliders and ragdolls, blasts are effects alone, and targets are knocked
 * down in turn and revived after a delay. The diedAt table links the last two steps, since a rig
 * listed there is down and is passed over until its revival.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Effects;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The demo yard as a small fight for the smoke screenshots: a police rifleman fires at a brick
/// wall (flashes, tracers, dust and bullet holes), blasts go off with scorch marks, terrorists
/// and zombies fall as ragdolls and get up again, and the HUD minimap follows the rifleman,
/// small in its corner or full screen.
/// </summary>
public static class CombatShowcase
{
    public static void Build(Scene scene, bool fullScreenMap)
    {
        DemoScene.Build(scene);
        var camera = GameObject.Find("Main Camera")!;
        // The orbit control is switched off so that it can't move the camera away from the fixed
        // view set next.
        camera.GetComponent<OrbitCamera>()!.enabled = false;
        camera.transform.position = new Vector3(-6.5f, 2.6f, 8.5f);
        camera.transform.LookAt(new Vector3(0.5f, 0.9f, -4f));

        // Centred 0.25 below zero and 0.5 thick, so its top lies at height 0, where the characters
        // stand.
        Collider("FloorCollider", new Vector3(0f, -0.25f, 0f), new Vector3(40f, 0.5f, 40f));
        // The face towards the rifleman is at z = -8 + 0.3 = -7.7, the depth Shoot aims at. Move
        // or resize the wall and the aim points there must follow.
        Collider("BrickWallCollider", new Vector3(0f, 1.75f, -8f), new Vector3(16f, 3.5f, 0.6f));

        var map = Minimap.Current;
        // Covers the same 40 by 40 metres as the floor collider.
        map.bounds = new MinimapBounds(-20f, -20f, 20f, 20f);
        map.miniSpan = 34f;

        var director = new GameObject("CombatDirector").AddComponent<CombatDirector>();
        director.shooter = Character("Rifleman", CharacterLook.Police, null, new Vector3(-2.5f, 0f, 3.5f), 200f);
        map.target = director.shooter.transform;
        Icon(director.shooter.transform, MinimapIconKind.Player, new Color(0.3f, 1f, 0.4f));
        var mate = Character("Teammate", CharacterLook.Police, null, new Vector3(3.5f, 0f, 5f), 190f);
        Icon(mate.transform, MinimapIconKind.Teammate, new Color(0.35f, 0.65f, 1f));
        director.targets.Add(Character("Terrorist", CharacterLook.Terrorist, null, new Vector3(-1f, 0f, -3.5f), 10f));
        director.targets.Add(Character("Zombie", CharacterLook.Zombie, CharacterControllers.Zombie, new Vector3(2.2f, 0f, -2.5f), -20f));
        director.targets.Add(Character("Terrorist2", CharacterLook.Terrorist, null, new Vector3(-4.5f, 0f, -5f), 30f));
        // The icon kind is chosen by the object's name, so a zombie target has to keep a name that
        // begins with "Zombie".
        foreach (var t in director.targets)
            Icon(t.transform, t.name.StartsWith("Zombie", StringComparison.Ordinal) ? MinimapIconKind.Zombie : MinimapIconKind.Enemy, new Color(1f, 0.25f, 0.2f));
        var crate = GameObject.Find("Level/Crate");
        if (crate is not null) Icon(crate.transform, MinimapIconKind.Pickup, new Color(1f, 0.85f, 0.2f));

        var hud = GameObject.Create<RectTransform>("HudCanvas");
        hud.AddComponent<Canvas>().sortingOrder = 5;
        hud.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        MinimapPanel.Build((RectTransform)hud.transform, map);
        map.Start();
        if (fullScreenMap) map.SetFullScreen(true);
    }

    static CharacterRig Character(string name, CharacterLook look, AnimatorController? controller, Vector3 at, float yaw)
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        var rig = CharacterBuilder.Build(root.transform, look, controller);
        var puppet = PuppetMaster.Build(rig);
        puppet.mode = PuppetMode.Active;
        if (controller == CharacterControllers.Zombie) rig.GetComponent<Animator>()!.SetBool("Attacking", true);
        return rig;
    }

    static void Icon(Transform tracked, MinimapIconKind kind, Color color)
    {
        var icon = tracked.gameObject.AddComponent<MinimapIcon>();
        icon.style = new MinimapIconStyle(kind, color);
    }

    /// <summary>
    /// The MapMod layer is one of the two that Shoot traces against; on a layer outside that mask
    /// the box would not stop shots.
    /// </summary>
    static void Collider(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name) { layer = Layers.MapMod };
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = true;
    }
}

/// <summary>Runs the showcase's fight: a steady stream of shots, a blast every second, and targets that fall and get up.</summary>
public sealed class CombatDirector : Component
{
    const float ShotInterval = 0.12f;
    const float BlastInterval = 0.6f;
    const float KillInterval = 0.9f;
    /// <summary>
    /// Longer than three kill intervals (2.7 s) and shorter than four (3.6 s). With three targets,
    /// kills come at about 0.25, 1.15 and 2.05 s, the try at 2.95 s finds nobody standing, and the
    /// first target, up again at 3.75 s, falls once more at 3.85 s.
    /// </summary>
    const float DeadSeconds = 3.5f;

    public CharacterRig? shooter { get; set; }
    public List<CharacterRig> targets { get; } = [];

    /// <summary>
    /// The time each fallen rig went down; being listed here is what marks it as down.
    /// </summary>
    readonly Dictionary<CharacterRig, float> diedAt = [];
    float nextShot, nextBlast = 0.05f, nextKill = 0.25f;
    int nextTarget;

    protected override void Update()
    {
        var now = Time.time;
        if (now >= nextShot) { nextShot = now + ShotInterval; Shoot(); }
        if (now >= nextBlast) { nextBlast = now + BlastInterval; Blast(); }
        // The timer moves on even when KillNext finds nobody to fell, so the next try waits a full
        // interval.
        if (now >= nextKill && targets.Count > 0) { nextKill = now + KillInterval; KillNext(now); }
        // Loops over a copy because revived rigs are removed from the table inside the loop.
        foreach (var (rig, when) in diedAt.ToArray())
        {
            if (now - when < DeadSeconds) continue;
            diedAt.Remove(rig);
            rig.GetComponent<PuppetMaster>()!.Revive();
            // KillNext switched the animator off, so it must come back on here or the revived body
            // would have no animation to follow.
            rig.GetComponent<Animator>()!.enabled = true;
        }
    }

    void Shoot()
    {
        if (shooter?.weaponSocket is not { } muzzle) return;
        // A random point on the wall's front face, well inside its 16 by 3.5 metre outline.
        var aim = new Vector3(Rng.Range(-5f, 5f), Rng.Range(0.4f, 3f), -7.7f);
        // The body aims at one fixed spot while the shots scatter, so the pose doesn't jerk with
        // each shot.
        shooter.GetComponent<AimIK>()?.SetTarget(new Vector3(-1f, 1.4f, -7.7f));
        var from = muzzle.position + muzzle.forward * 0.35f;
        WorldEffects.Spawn(EffectKind.MuzzleFlash, from, muzzle.forward);
        // The line runs 5% past the aim point, because ending exactly on the wall's face could
        // miss it. From z = 3 to z = -7.7 that adds about half a metre of depth.
        if (!Physics.Linecast(from, aim + (aim - from) * 0.05f, out var hit, Layers.Mask(Layers.MapMod) | Layers.Mask(Layers.Ragdoll)))
        {
            WorldEffects.Tracer(from, aim);
            return;
        }
        WorldEffects.Tracer(from, hit.point);
        // A hit on a ragdoll part draws blood and shoves that muscle; other hits leave dust and a
        // bullet hole.
        if (hit.rigidbody?.GetComponent<MuscleBroadcaster>() is { } part)
        {
            WorldEffects.Spawn(EffectKind.Blood, hit.point, hit.normal);
            part.Hit(Vector3.Normalize(hit.point - from) * 600f, hit.point, unpin: 2f);
            return;
        }
        WorldEffects.Spawn(EffectKind.ImpactPuff, hit.point, hit.normal);
        WorldEffects.Decal(hit.point, hit.normal, hit.collider?.transform);
    }

    /// <summary>
    /// Only draws the explosion and its scorch mark; no force reaches the characters.
    /// </summary>
    void Blast()
    {
        var at = new Vector3(Rng.Range(-3f, 4f), 0.05f, Rng.Range(-6f, -1f));
        WorldEffects.Spawn(EffectKind.Explosion, at, Vector3.UnitY);
        WorldEffects.Decal(at, Vector3.UnitY, null, DecalStyle.Scorch, 0.8f);
    }

    /// <summary>
    /// Fells the next standing target, searching round the list from nextTarget. Rigs that are
    /// already down, or lack a puppet or chest muscle, are skipped; if none qualifies, nothing
    /// changes.
    /// </summary>
    void KillNext(float now)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var rig = targets[(nextTarget + i) % targets.Count];
            if (diedAt.ContainsKey(rig) || rig.GetComponent<PuppetMaster>() is not { } puppet || puppet.GetMuscle(RigPart.Chest) is not { } chest) continue;
            // Continues after the rig just chosen and wraps round: with three targets, choosing
            // index 2 makes the next search start at 0.
            nextTarget = (nextTarget + i + 1) % targets.Count;
            puppet.Kill();
            rig.GetComponent<Animator>()!.enabled = false;
            var point = chest.transform.position + rig.transform.forward * 0.12f;
            // The push goes backwards and slightly up from a point on the front of the chest, so
            // the body falls as if shot from ahead.
            puppet.Hit(chest.index, -rig.transform.forward * 3500f + Vector3.UnitY * 800f, point);
            WorldEffects.Spawn(EffectKind.Blood, point, rig.transform.forward);
            // Laid 1 cm above the floor and 0.6 m behind the wound, on the side the body is pushed
            // towards.
            WorldEffects.Decal(new Vector3(point.X, 0.01f, point.Z) - rig.transform.forward * 0.6f, Vector3.UnitY, null, DecalStyle.Blood);
            diedAt[rig] = now;
            return;
        }
    }
}
