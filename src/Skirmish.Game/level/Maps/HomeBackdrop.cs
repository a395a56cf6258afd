using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Level.Maps;

/// <summary>The Home scene's backdrop: a small stage, the camera on it and the character's walk.</summary>
public sealed class HomeBackdropData : SceneryData
{
    [ContentDesc("Where the Home camera stands, in metres")]
    public Vector3 cameraPosition = new(0f, 1.6f, -6f);

    [ContentDesc("Camera facing in degrees about the vertical axis; 0 looks along +Z")]
    [ContentRange(-360, 360)]
    public float cameraYaw;

    [ContentDesc("Camera tilt in degrees; positive looks down")]
    [ContentRange(-89, 89)]
    public float cameraPitch = 5f;

    [ContentDesc("Where the character (tagged NPC) stands when the scene opens, in metres")]
    public Vector3 npcPosition = new(-2f, 0f, 0f);

    [ContentDesc("The character's facing in degrees about the vertical axis")]
    [ContentRange(-360, 360)]
    public float npcYaw = 90f;

    [ContentDesc("Where the character walks to and dances (the object named TargetPos), in metres")]
    public Vector3 targetPosition = new(2f, 0f, 0f);
}

/// <summary>
/// The Home scene's 3D backdrop, built into the scene being built: its stage, light and camera,
/// the walking character tagged "NPC" (animated by the Home character's controller, with "IsRun"
/// and "IsDance") and the trigger named "TargetPos" it walks to.
/// </summary>
public static class HomeBackdrop
{
    public const string TargetPosName = "TargetPos";

    /// <summary>Edge of the trigger box the character runs into at its target, in metres.</summary>
    public const float TargetSize = 1f;

    /// <summary>The backdrop read at start (<see cref="MapCatalog.Home"/>); logs an error and builds nothing without it.</summary>
    public static CharacterRig? Build()
    {
        var home = Engine.Current.TryGetService<MapCatalog>()?.Home;
        if (home is null)
        {
            Log.Error($"No Home backdrop in {MapCatalog.HomeFile}; the Home scene has no 3D backdrop");
            return null;
        }
        return Build(home);
    }

    /// <summary>Builds the given backdrop; returns the character's rig.</summary>
    public static CharacterRig Build(HomeBackdropData home)
    {
        ArgumentNullException.ThrowIfNull(home);
        var engine = Engine.Current;
        using (engine.Lifecycle.BeginBuild())
        {
            SceneryBuilder.AddGeometry(home);
            SceneryBuilder.AddSun(home);
            SceneryBuilder.AddCamera(home, home.cameraPosition, home.cameraYaw, home.cameraPitch);

            var target = new GameObject(TargetPosName);
            target.transform.position = home.targetPosition + new Vector3(0f, TargetSize * 0.5f, 0f);
            var trigger = target.AddComponent<BoxCollider>();
            trigger.size = new Vector3(TargetSize);
            trigger.isTrigger = true;

            var rig = CharacterBuilder.Build(null, CharacterLook.Civilian, CharacterControllers.HomeCharacter, Tags.NPC);
            var npc = rig.gameObject;
            npc.tag = Tags.NPC;
            npc.transform.SetPositionAndRotation(home.npcPosition, MathX.Euler(0f, home.npcYaw, 0f));
            // A body for the trigger to meet: it follows the character as it walks.
            var body = npc.AddComponent<CapsuleCollider>();
            body.radius = 0.3f;
            body.height = 1.8f;
            body.center = new Vector3(0f, 0.9f, 0f);
            return rig;
        }
    }
}
