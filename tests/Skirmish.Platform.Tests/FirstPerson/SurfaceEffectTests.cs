/*
 * Checks that a bullet impact leaves a decal on the surface it hit, and under which game states it
 * is withheld. The test puts a brick wall in front of the player, sets one state, casts a ray at
 * the wall and hands the hit to the surface effects. It then compares the return value, the decal
 * count and the reported impact.
 */
using System.Numerics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Tests.FirstPerson;

public class SurfaceEffectTests
{
    [Theory]
    [InlineData("running", true)]
    [InlineData("paused", false)]
    [InlineData("level over", false)]
    [InlineData("player dead", false)]
    public void A_shot_wall_keeps_a_bullet_hole_only_while_the_game_runs_and_the_player_lives(string state, bool expectHole)
    {
        using var kit = new KitFixture();
        var wall = new GameObject("Wall") { layer = Layers.MapMod };
        wall.transform.position = new Vector3(0f, 1.5f, 6f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 3f, 0.4f);
        box.isStatic = true;
        wall.AddComponent<PrimitiveRenderer>().texture = SurfaceTexture.Brick;
        var game = FirstPersonKit.Of(kit.Engine);
        switch (state)
        {
            case "paused": game.pause.Pause("test"); break;
            case "level over": game.levelOver = () => true; break;
            case "player dead": kit.Damage.Die(); break;
        }
        var effects = SurfaceEffects.Of(kit.Engine);
        var shown = new List<SurfaceImpact>();
        effects.Impacted += shown.Add;
        // Runs one frame with the wall and the chosen state in place before the ray is cast.
        kit.Frame();

        Assert.True(Platform.Physics.Raycast(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(expectHole, effects.Spawn(hit, ImpactEvent.Bullet));
        Assert.Equal(expectHole ? 1 : 0, effects.DecalCount);
        // The brick texture must resolve to the concrete surface type, and the decal hangs under
        // the wall's transform.
        Assert.Equal(expectHole, shown.Count == 1 && shown[0].surfaceType == SurfaceTypes.Concrete && shown[0].decal?.transform.parent == wall.transform);

        // Near an edge the hole would hang over it: no hole there, though the hit still shows.
        Assert.True(Platform.Physics.Raycast(new Vector3(2.98f, 1.6f, 0f), Vector3.UnitZ, out var edge));
        Assert.False(effects.CanPlaceDecal(edge, 0.09f));
    }
}
