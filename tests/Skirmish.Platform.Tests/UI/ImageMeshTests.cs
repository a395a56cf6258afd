/*
 * Checks the geometry that Image generates for filled and sliced sprites by calling PopulateMesh
 * directly and measuring the mesh, with no frame run.
 */
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class ImageMeshTests
{
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(Image.FillMethod.Vertical, 0.8f, 0.8f)]
    [InlineData(Image.FillMethod.Radial360, 0.25f, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 0.375f, 0.375f)]
    [InlineData(Image.FillMethod.Radial360, 1.7f, 1f)]
    [InlineData(Image.FillMethod.Radial360, -2f, 0f)]
    [InlineData(Image.FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0.5f, 0.5f)]
    public void A_filled_image_covers_its_fill_share_of_the_rect_and_the_amount_is_clamped(Image.FillMethod method, float amount, float share)
    {
        using var f = new UiFixture();
        var image = UiFixture.Image("Dial", f.Canvas("C").transform, 0, 0, 200, 200);
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        // The clamp applies to the property itself, so 1.7 reads back as 1 and -2 as 0, before a
        // mesh is built.
        Assert.Equal(share, image.fillAmount);
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        // For example, 0.375 of the 200 by 200 rect is 15000 square units; a fill of 0 must leave
        // no area.
        Assert.Equal(200 * 200 * share, mesh.Area(), 0);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var f = new UiFixture();
        var image = UiFixture.Image("Btn", f.Canvas("C").transform, 0, 0, 400, 100);
        image.spriteName = "btn_green";
        image.type = Image.Type.Sliced;
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        // Three columns by three rows make nine quads, each of two triangles with six indices, 54
        // in all.
        Assert.Equal(9 * 6, mesh.indices.Count);
        Assert.Equal(400 * 100, mesh.Area(), 0);
        // The lower-left slice is the sprite's 40-pixel border, untouched.
        Assert.Contains(new System.Numerics.Vector2(-160, -10), mesh.positions);
    }
}
