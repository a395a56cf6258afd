using System.Numerics;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;

namespace Skirmish.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // From (0, 1.6, 0) looking along +Z, 60 degrees high, 16:9, seeing 0.1 to 100 m.
    static readonly ViewFrustum Ahead = new(new Vector3(0, 1.6f, 0), Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 1.6f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 1.6f, -3f, 0.5f, false)]    // behind
    [InlineData(0f, 1.6f, -0.3f, 0.5f, true)]   // behind, but reaching past the near plane
    [InlineData(10f, 1.6f, 10f, 0.5f, true)]    // right, inside the wide side (tan 30 * 16/9 * 10 = 10.3 m)
    [InlineData(12f, 1.6f, 10f, 0.5f, false)]   // right, past the side
    [InlineData(-12f, 1.6f, 10f, 0.5f, false)]  // left, past the side
    [InlineData(-11f, 1.6f, 10f, 1f, true)]     // left, its edge inside
    [InlineData(0f, 9f, 10f, 0.5f, false)]      // above (tan 30 * 10 = 5.8 m up)
    [InlineData(0f, -5f, 10f, 0.5f, false)]     // below
    [InlineData(0f, 1.6f, 101f, 2f, true)]      // straddling the far plane
    [InlineData(0f, 1.6f, 104f, 2f, false)]     // past the far plane
    public void A_sphere_is_out_of_sight_only_when_wholly_outside(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Ahead.Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void A_turned_camera_sees_where_it_faces()
    {
        var east = new ViewFrustum(Vector3.Zero, MathX.Euler(0f, 90f, 0f), 60f, 1f, 0.1f, 100f);
        Assert.True(east.Intersects(new Vector3(20f, 0f, 0f), 0.5f));
        Assert.False(east.Intersects(new Vector3(0f, 0f, 20f), 0.5f));
        Assert.False(east.Intersects(new Vector3(-20f, 0f, 0f), 0.5f));
    }
}
