using System.Numerics;
using Skirmish.Game.Combat.Tasks;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>
/// The second-controller zombie's tree: while alive, hunt the player once found, else look out
/// for him, else patrol its spawn group's markers. The checks before the running branch are made
/// again on every tick, so a sighting breaks off the patrol at once.
/// </summary>
public static class NewZombieTree
{
    public const float ViewDistance = 30f;
    public const float ViewAngle = 120f;
    public const float EyeHeight = 1.5f;
    public const float PlayerChestHeight = 1.2f;

    /// <summary>Layers the zombie sees through: hit boxes, triggers, pickups and debris do not hide the player.</summary>
    public static readonly int SeeThroughLayers =
        Layers.Mask(Layers.IgnoreRaycast) | Layers.Mask(Layers.Ragdoll) | Layers.Mask(Layers.Zombie) |
        Layers.Mask(Layers.Trigger) | Layers.Mask(Layers.Pickup) | Layers.Mask(Layers.Debris) | Layers.Mask(Layers.WeaponView);

    /// <summary>Gives the tree its variables and its tasks.</summary>
    public static void Equip(BehaviourTree tree, NewZombie zombie)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(zombie);
        tree.behaviorName = "NewZombie";
        tree.SetVariable(new SharedBool { Name = NewZombie.HasFindPlayerVariable });
        tree.SetVariable(new SharedGameObject { Name = NewZombie.VisiblePlayerVariable });
        tree.SetVariable(new SharedBool { Name = NewZombie.IsAliveVariable, Value = true });
        tree.SetVariable(new SharedBool { Name = NewZombie.AttackMePlayerVariable });
        tree.SetVariable(new SharedGameObjectList { Name = NewZombie.WaypointsVariable });
        tree.root = Build(zombie.arriveDistance);
    }

    static TreeTask Build(float reach)
    {
        var hunt = new Sequence(
            new CompareSharedBool { variable = Bool(NewZombie.HasFindPlayerVariable) },
            new Seek { target = Player(), arriveDistance = reach }) { reactive = true, friendlyName = "Hunt" };
        var spot = new Sequence(
            new MyCanSeeObject
            {
                targetTagValue = GameCtrl.PlayerTag,
                viewDistanceValue = ViewDistance,
                fieldOfViewAngleValue = ViewAngle,
                lookOffsetValue = new Vector3(0f, EyeHeight, 0f),
                targetOffsetValue = new Vector3(0f, PlayerChestHeight, 0f),
                ignoreLayerMask = SeeThroughLayers,
                returnedObjectVariable = Player(),
            },
            new SetSharedBool { variable = Bool(NewZombie.HasFindPlayerVariable) }) { friendlyName = "Spot" };
        var patrol = new MyAniPatrol
        {
            waypoints = new SharedGameObjectList { Name = NewZombie.WaypointsVariable },
            patrolType = PatrolType.Random,
            // The zombie stops its agent once the rest of a path is within its reach; a patrol that
            // asked for less would wait for an arrival that never comes.
            arriveDistance = reach,
            friendlyName = "Patrol",
        };
        var choose = new Selector(hunt, spot, patrol) { reactive = true };
        return new Sequence(new CompareSharedBool { variable = Bool(NewZombie.IsAliveVariable) }, choose) { reactive = true };
    }

    static SharedBool Bool(string name) => new() { Name = name };

    static SharedGameObject Player() => new() { Name = NewZombie.VisiblePlayerVariable };
}
