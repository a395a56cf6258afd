/*
 * Checks the navigation grid, which is baked from a list of solid boxes and then answers path,
 * nearest-point and surface-walk queries. Each test bakes a small scene whose distances can be
 * worked out by hand, queries it, and compares status, corners or hit position. Expected positions
 * allow for the cell size, about half a metre, so they are ranges or use VectorComparer. LargeMap
 * supplies a repeatable big scene for the last test.
 */
using System.Numerics;
using Skirmish.Platform.Navigation;

namespace Skirmish.Platform.Tests.Navigation;

public class NavGridTests
{
    /// <summary>
    /// Describes a box by its centre, full size and rotation; a floor centred at -0.5 and 1 high
    /// therefore has its top at 0.
    /// </summary>
    static (Vector3, Vector3, Quaternion) Solid(float x, float y, float z, float sx, float sy, float sz, Quaternion? rotation = null) =>
        (new Vector3(x, y, z), new Vector3(sx, sy, sz), rotation ?? Quaternion.Identity);

    // A 20 x 20 floor with its top at 0, split by a wall from x -5 to 5 along z 0.
    static NavGrid WalledFloor(params (Vector3, Vector3, Quaternion)[] extra) =>
        NavGrid.Bake([Solid(0, -0.5f, 0, 20, 1, 20), Solid(0, 1.5f, 0, 10, 3, 0.3f), .. extra]);

    /// <summary>
    /// Tells whether a leg passes through the wall, seen from above. On a 10 m leg the 201 samples
    /// lie 5 cm apart, well under the wall's 0.3 m thickness.
    /// </summary>
    static bool CrossesWall(Vector3 a, Vector3 b)
    {
        // The wall occupies |x| < 5, |z| < 0.15: sample the segment finely.
        for (var i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(a, b, i / 200f);
            if (MathF.Abs(p.X) < 5f && MathF.Abs(p.Z) < 0.15f) return true;
        }
        return false;
    }

    [Fact]
    public void A_path_goes_around_a_wall_and_every_leg_stays_clear_of_it()
    {
        var grid = WalledFloor();
        var path = new NavPath();
        Assert.True(grid.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        var c = path.Corners;
        Assert.Equal(new Vector3(0, 0, -5), c[0], new VectorComparer(0.01f));
        Assert.Equal(new Vector3(0, 0, 5), c[^1], new VectorComparer(0.01f));
        Assert.Contains(c, p => MathF.Abs(p.X) >= 5f);
        for (var i = 1; i < c.Count; i++) Assert.False(CrossesWall(c[i - 1], c[i]), $"leg {i} crosses the wall");
        // Smoothing leaves only the corners that turn round the wall's end.
        Assert.InRange(c.Count, 3, 5);
        // The shortest way touches the wall's end at (5, 0): two legs of sqrt(25 + 25), about
        // 14.14 m. The extra 2 m leaves room for clearance and grid steps.
        Assert.InRange(path.Length, 2 * MathF.Sqrt(25 + 25), 2 * MathF.Sqrt(25 + 25) + 2f);
    }

    [Fact]
    public void A_thin_wall_between_cell_centres_still_blocks()
    {
        // 5 cm thick, placed so no cell centre falls inside it.
        var grid = NavGrid.Bake([Solid(0, -0.5f, 0, 20, 1, 20), Solid(0, 1.5f, 0.1f, 30, 3, 0.05f)]);
        var path = new NavPath();
        // The 30 m wall is wider than the 20 m floor, so there is no way round. The call still
        // returns true, since a partial path counts as a path.
        Assert.True(grid.CalculatePath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        Assert.Equal(NavPathStatus.PathPartial, path.status);
        // The path must stop on the side it started from.
        Assert.True(path.Corners[^1].Z < 0.1f);
    }

    [Fact]
    public void An_island_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // The floor ends at x 5 and the island begins at x 10, so they form two separate
        // components.
        var grid = NavGrid.Bake([Solid(0, -0.5f, 0, 10, 1, 10), Solid(12, -0.5f, 0, 4, 1, 4)]);
        Assert.Equal(2, grid.ComponentCount);
        var path = new NavPath();
        Assert.True(grid.CalculatePath(new Vector3(0, 0, 0), new Vector3(12, 0, 0), path));
        Assert.Equal(NavPathStatus.PathPartial, path.status);
        var end = path.Corners[^1];
        // The last reachable cell lies against the floor's edge at x 5, in line with the island.
        Assert.InRange(end.X, 4.5f, 5f);
        Assert.Equal(0f, end.Z, 1);
        // Off the grid altogether is partial too; a start off the grid is no path at all.
        Assert.True(grid.CalculatePath(Vector3.Zero, new Vector3(0, 0, 30), path));
        Assert.Equal(NavPathStatus.PathPartial, path.status);
        // The same path object is reused, so a failed call must also clear the corners of the
        // previous one.
        Assert.False(grid.CalculatePath(new Vector3(0, 0, 30), Vector3.Zero, path));
        Assert.Equal(NavPathStatus.PathInvalid, path.status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// Each row holds a story shown on failure, the query point, the reach, and the expected
    /// result. Beside the edge, the nearest cell centre is 9.75, 0.85 m from 10.6 and within the
    /// reach of 1. Inside the wall, the cell from z 0 to 0.5 is blocked, so the answer is the next
    /// centre, 0.75.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, Vector3> Samples => new()
    {
        { "on the floor", new Vector3(1, 0, 1), 0.1f, true, new Vector3(1, 0, 1) },
        { "a metre above, within reach", new Vector3(1, 1, 1), 1.5f, true, new Vector3(1, 0, 1) },
        { "a metre above, out of reach", new Vector3(1, 1, 1), 0.5f, false, default },
        { "beside the floor's edge", new Vector3(10.6f, 0, 0), 1f, true, new Vector3(9.75f, 0, 0) },
        { "far off the floor", new Vector3(14, 0, 0), 1f, false, default },
        { "inside the wall: the nearest open cell", new Vector3(0, 0, 0.05f), 1f, true, new Vector3(0, 0, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePosition_finds_the_nearest_walkable_point_within_reach(string story, Vector3 at, float maxDistance, bool found, Vector3 expected)
    {
        var grid = WalledFloor();
        Assert.True(grid.SamplePosition(at, out var hit, maxDistance) == found, story);
        Assert.Equal(found, hit.hit);
        // A miss has no position worth comparing; the rows give default there.
        if (!found) return;
        // Slightly more than half a cell, so the hit may be a cell centre or the exact point.
        Assert.Equal(expected, hit.position, new VectorComparer(0.26f));
        // The distance is measured from the query point, height included: a metre above the floor
        // counts as about 1.
        Assert.Equal(Vector3.Distance(at, hit.position), hit.distance, 3);
    }

    [Fact]
    public void Two_storeys_are_walkable_and_joined_by_a_ramp()
    {
        // Ground floor, an upper floor 3 m up over x > 2, and a 30 degree ramp rising along +X to it.
        var rise = MathF.Atan(3f / 5.2f) * MathX.Rad2Deg;
        var grid = NavGrid.Bake([
            Solid(0, -0.5f, 0, 20, 1, 20),
            Solid(6, 2.9f, 0, 8, 0.2f, 20),
            Solid(-0.6f, 1.5f, -8f, 5.9f, 0.2f, 3f, MathX.Euler(0, 0, rise)),
        ]);
        // Under the upper floor there is headroom on the ground, and the upper floor itself is walkable.
        Assert.True(grid.SamplePosition(new Vector3(6, 0, 0), out var below, 0.2f));
        Assert.Equal(0f, below.position.Y, 2);
        Assert.True(grid.SamplePosition(new Vector3(6, 3, 0), out var above, 0.2f));
        Assert.Equal(3f, above.position.Y, 2);

        var path = new NavPath();
        Assert.True(grid.CalculatePath(new Vector3(-5, 0, 0), new Vector3(6, 3, 0), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        Assert.Equal(3f, path.Corners[^1].Y, 2);
        // The ramp covers z -9.5 to -6.5 while start and goal are at z 0, so a corner this far out
        // shows that the path climbed it.
        Assert.Contains(path.Corners, p => p.Z < -6f); // by way of the ramp
    }

    [Fact]
    public void Steps_up_to_the_step_height_join_and_higher_ones_do_not()
    {
        // The tops of the two blocks are at 0.4 and 0.6; the step height lies between them.
        var grid = NavGrid.Bake([Solid(0, -0.5f, 0, 20, 1, 20), Solid(3, 0.2f, 0, 2, 0.4f, 2), Solid(-3, 0.3f, 0, 2, 0.6f, 2)]);
        var path = new NavPath();
        Assert.True(grid.CalculatePath(Vector3.Zero, new Vector3(3, 0.4f, 0), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        Assert.True(grid.CalculatePath(Vector3.Zero, new Vector3(-3, 0.6f, 0), path));
        Assert.Equal(NavPathStatus.PathPartial, path.status);
    }

    [Fact]
    public void A_low_ceiling_closes_the_floor_under_it()
    {
        // The slab spans y 1.4 to 1.6, leaving 1.4 m of headroom, which is too little. Open floor
        // is 2 m away, beyond the 0.3 reach, so the first query fails while the slab's own top is
        // walkable.
        var grid = NavGrid.Bake([Solid(0, -0.5f, 0, 20, 1, 20), Solid(0, 1.5f, 0, 4, 0.2f, 4)]);
        Assert.False(grid.SamplePosition(new Vector3(0, 0, 0), out _, 0.3f));
        Assert.True(grid.SamplePosition(new Vector3(0, 1.6f, 0), out var top, 0.3f));
        Assert.Equal(1.6f, top.position.Y, 2);
    }

    [Fact]
    public void Walking_the_surface_stops_at_a_wall()
    {
        var grid = WalledFloor();
        // True means the walk was blocked. The hit must lie before the wall's near face at z
        // -0.15, with up to about a cell of clearance.
        Assert.True(grid.Raycast(new Vector3(0, 0, -3), new Vector3(0, 0, 3), out var hit));
        Assert.InRange(hit.position.Z, -0.8f, -0.15f);
        // At x 7 the line passes 2 m beyond the wall's end, so nothing stops it.
        Assert.False(grid.Raycast(new Vector3(7, 0, -3), new Vector3(7, 0, 3), out _));
    }

    [Fact]
    public void Unusable_solids_are_skipped_with_a_warning_and_the_rest_baked()
    {
        using var engine = new Engine();
        var log = new Diagnostics.MemoryLogSink();
        // The sink has to be in place before the bake, which is when the warning is written.
        engine.AddLogSink(log);
        var grid = NavGrid.Bake([Solid(0, -0.5f, 0, 10, 1, 10), (new Vector3(float.NaN, 0, 0), Vector3.One, Quaternion.Identity)]);
        Assert.True(grid.SamplePosition(Vector3.Zero, out _, 0.1f));
        // The message counts solids from 1, so the NaN box at index 1 is solid 2.
        Assert.Contains(log.Entries, e => e.Message.Contains("solid 2 is skipped"));
        // An empty list gives an empty grid, not an error.
        Assert.Equal(0, NavGrid.Bake([]).SpanCount);
    }

    [Fact]
    public void A_large_map_with_hundreds_of_boxes_bakes_and_answers_long_paths()
    {
        var grid = NavGrid.Bake(LargeMap.Solids());
        // The outer walls reach 0.5 m past the floor on each side, so 201 m at half a metre a cell
        // is about 402 columns.
        Assert.InRange(grid.Width, 400, 410);
        Assert.True(grid.SpanCount > 100_000);
        var path = new NavPath();
        Assert.True(grid.CalculatePath(new Vector3(-95, 0, -95), new Vector3(95, 0, 95), path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        // The lower bound is the straight diagonal, 190 x sqrt 2 or about 269 m; the upper one
        // leaves room for detours round the boxes.
        Assert.InRange(path.Length, 190f * NavGrid.Sqrt2, 400f);
    }
}

/// <summary>A 200 x 200 m map: a floor, an outer wall and a few hundred crates and walls laid out by a fixed formula.</summary>
internal static class LargeMap
{
    public static List<(Vector3, Vector3, Quaternion)> Solids()
    {
        var list = new List<(Vector3, Vector3, Quaternion)>
        {
            (new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), Quaternion.Identity),
            (new Vector3(0, 2, 100), new Vector3(200, 4, 1), Quaternion.Identity),
            (new Vector3(0, 2, -100), new Vector3(200, 4, 1), Quaternion.Identity),
            (new Vector3(100, 2, 0), new Vector3(1, 4, 200), Quaternion.Identity),
            (new Vector3(-100, 2, 0), new Vector3(1, 4, 200), Quaternion.Identity),
        };
        // A fixed seed gives the same map on each run, which keeps the test's bounds meaningful.
        // Adding, dropping or reordering a Next call shifts the boxes that follow.
        uint state = 12345;
        // The multiplication wraps round in 32 bits as intended. Dropping the low 8 bits leaves
        // 24, and dividing by 2^24 gives a value from 0 up to but not including 1.
        float Next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216f; }
        for (var i = 0; i < 300; i++)
        {
            var x = -90 + Next() * 180;
            var z = -90 + Next() * 180;
            // Keep the corners clear for the long path.
            if (MathF.Abs(MathF.Abs(x) - 95) < 6 && MathF.Abs(MathF.Abs(z) - 95) < 6) continue;
            // One in three is a thin wall 1 to 7 m long and 3 m high; the rest are crates 1 to 3 m
            // wide and 0.5 to 2.5 m high.
            var size = i % 3 == 0 ? new Vector3(6 * Next() + 1, 3, 0.4f) : new Vector3(1 + Next() * 2, 0.5f + Next() * 2, 1 + Next() * 2);
            // Half the height as the centre's y makes the box stand on the floor at 0.
            list.Add((new Vector3(x, size.Y / 2, z), size, MathX.Euler(0, Next() * 90, 0)));
        }
        return list;
    }
}

/// <summary>
/// Lets xUnit's Equal accept positions that lie within a given distance of each other.
/// </summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance a constant is the
    /// simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
