/*
 * Checks `MyCanSeeObject` for what it can see and for which target it prefers. Targets are small
 * spheres placed around a looker at the origin that faces +Z, and one frame is enough for an
 * answer. The first test varies distance, angle and cover for a single target; the second offers
 * several targets through a list, a tag or a layer and expects the one closest to straight ahead.
 */
using System.Numerics;
using Skirmish.Game.Combat.Tasks;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Combat.Tasks;

[Collection(GameCollection.Name)]
public class SightTaskTests
{
    /// <summary>
    /// The collider gives the target a body for sight rays and layer searches to find; tag and
    /// layer matter only to the tests that search by them.
    /// </summary>
    static GameObject Target(Vector3 at, string tag = "Untagged", int layer = Layers.Default)
    {
        var go = TaskYard.Point(at, "Target");
        go.tag = tag;
        go.layer = layer;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        return go;
    }

    // A looker at the origin facing +Z (sight 30 m, cone 120 degrees) and a target at an offset, eye and target 1 m up.
    [Theory]
    [InlineData("ahead, near", 0f, 10f, false, true)]
    [InlineData("ahead, past the view distance", 0f, 31f, false, false)]
    [InlineData("55 degrees off its nose", 8.2f, 5.7f, false, true)]
    [InlineData("65 degrees off its nose", 9.1f, 4.2f, false, false)]
    [InlineData("behind it", 0f, -5f, false, false)]
    [InlineData("ahead, behind a wall", 0f, 10f, true, false)]
    public void The_sight_task_succeeds_only_for_a_target_near_inside_the_cone_and_in_the_clear(string because, float dx, float dz, bool wall, bool seen)
    {
        // Both angled targets are about 10 m away, so only the angle separates them: 8.2 over 5.7
        // is about 55 degrees and 9.1 over 4.2 about 65, either side of the 60 degree half cone.
        using var yard = TaskYard.Start();
        var target = Target(new Vector3(dx, 0f, dz));
        // The wall stands halfway, 3 m high and 6 m wide, so it crosses the sight line at 1 m.
        if (wall) TaskYard.Box(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.3f));
        var sight = new MyCanSeeObject
        {
            targetObjectVariable = target,
            lookOffsetValue = Vector3.UnitY,
            targetOffsetValue = Vector3.UnitY,
            returnedObjectVariable = new SharedGameObject { Name = "Seen" },
        };
        var tree = yard.Walker(sight, Vector3.Zero, agent: false);
        // Its own body does not hide what it looks at.
        tree.gameObject.AddComponent<SphereCollider>().radius = 1.5f;

        yard.Game.Frame();

        Assert.True((tree.ExecutionStatus == TreeStatus.Success) == seen, because);
        // A failed look must leave the returned variable null, not only fail the task.
        Assert.Equal(seen ? target : null, tree.GetVariable("Seen")!.GetValue());
    }

    [Theory]
    [InlineData("list")]
    [InlineData("tag")]
    [InlineData("layer")]
    public void Among_several_targets_the_one_most_nearly_ahead_is_returned(string by)
    {
        using var yard = TaskYard.Start();
        // This target is about 27 degrees aside but nearer, 11.2 m against 12 m for the other at
        // about 5 degrees, so choosing by distance would give the wrong one.
        var aside = Target(new Vector3(5f, 0f, 10f), "Player", Layers.LocalPlayer);
        var ahead = Target(new Vector3(-1f, 0f, 12f), "Player", Layers.LocalPlayer);
        // It stands dead ahead but is not in the list, has another tag and another layer, so it
        // would win if the filter were ignored.
        Target(new Vector3(0f, 0f, 14f), "Untagged", Layers.Default);
        var sight = new MyCanSeeObject { returnedObjectVariable = new SharedGameObject { Name = "Seen" } };
        // Just one way of searching is set in each case, so the result cannot come from another.
        switch (by)
        {
            case "list": sight.targetObjectsVariable = new List<GameObject> { aside, ahead }; break;
            case "tag": sight.targetTagValue = "Player"; break;
            default: sight.targetLayerMaskValue = Layers.Mask(Layers.LocalPlayer); break;
        }
        var tree = yard.Walker(sight, Vector3.Zero, agent: false);

        yard.Game.Frame();

        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.Same(ahead, tree.GetVariable("Seen")!.GetValue());
    }
}
