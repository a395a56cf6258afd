using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using MapBackdrop = Skirmish.Game.Level.Maps.HomeBackdrop;

namespace Skirmish.Game.Home;

/// <summary>
/// The 3D place behind the title and the menu, built from the Home backdrop's map data, with
/// the Home controller's walker on its character: it runs to its mark ("TargetPos") and dances.
/// </summary>
public static class HomeBackdrop
{
    /// <summary>Where the character's mark stands on the ground, once the backdrop is built.</summary>
    public static Vector3 TargetPosition { get; private set; }

    public static GameObject? Build()
    {
        if (MapBackdrop.Build() is not { } rig) return null;
        var npc = rig.gameObject;
        TargetPosition = GameObject.Find(MapBackdrop.TargetPosName)!.transform.position with { Y = 0f };
        var body = npc.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        npc.AddComponent<HomeNPC>();
        return npc;
    }
}
