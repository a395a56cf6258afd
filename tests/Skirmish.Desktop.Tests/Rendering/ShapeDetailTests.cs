using System.Numerics;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Tests.Rendering;

public class ShapeDetailTests
{
    const float PixelsPerUnit = 600f;

    /// <summary>The reduced outline of a round shape stays within half a pixel of the circle, unless it is already at full detail.</summary>
    [Theory]
    [InlineData(0.05f, 0.3f)]
    [InlineData(0.05f, 2f)]
    [InlineData(0.05f, 10f)]
    [InlineData(0.12f, 4f)]
    [InlineData(0.3f, 1f)]
    [InlineData(1f, 60f)]
    public void A_reduced_outline_strays_less_than_half_a_pixel(float radius, float distance)
    {
        var segments = ShapeDetail.Segments(PrimitiveShape.Capsule, radius, distance, PixelsPerUnit);
        Assert.InRange(segments, GeometryBuilder.MinSegments, GeometryBuilder.FullSegments);
        var pixels = radius * PixelsPerUnit / distance;
        var error = pixels * (1f - MathF.Cos(MathF.PI / segments));
        if (segments < GeometryBuilder.FullSegments) Assert.True(error <= ShapeDetail.MaxOutlineError, $"{segments} steps stray {error:0.00} px");
    }

    [Fact]
    public void Farther_shapes_never_get_more_steps_and_boxes_keep_their_corners()
    {
        var last = int.MaxValue;
        for (var distance = 0.2f; distance < 100f; distance *= 1.3f)
        {
            var segments = ShapeDetail.Segments(PrimitiveShape.Sphere, 0.1f, distance, PixelsPerUnit);
            Assert.True(segments <= last, $"{segments} steps at {distance} m after {last} nearer");
            last = segments;
        }
        Assert.Equal(GeometryBuilder.MinSegments, last);
        Assert.Equal(GeometryBuilder.FullSegments, ShapeDetail.Segments(PrimitiveShape.Box, 0.1f, 90f, PixelsPerUnit));
    }

    /// <summary>The bounding sphere holds every corner of the built shape, whatever its detail.</summary>
    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Plane)]
    public void The_bounding_radius_holds_the_whole_shape(PrimitiveShape shape)
    {
        var size = shape == PrimitiveShape.Sphere ? new Vector3(0.4f) : new Vector3(0.3f, 0.9f, 0.2f);
        var builder = new GeometryBuilder();
        builder.AddShape(shape, size, Matrix4x4.Identity, uint.MaxValue, 2f);
        var radius = ShapeDetail.BoundingRadius(shape, size);
        foreach (var p in builder.Positions) Assert.True(p.Length() <= radius + 1e-4f, $"{p} lies outside {radius}");
    }
}
