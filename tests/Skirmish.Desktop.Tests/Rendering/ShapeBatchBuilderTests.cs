using System.Numerics;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Tests.Rendering;

public class ShapeBatchBuilderTests
{
    public static TheoryData<PrimitiveShape, int> ShapesAndDetail()
    {
        var data = new TheoryData<PrimitiveShape, int>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            foreach (var segments in new[] { GeometryBuilder.MinSegments, 12, GeometryBuilder.FullSegments })
                data.Add(shape, segments);
        return data;
    }

    /// <summary>
    /// A merged shape must be exactly the mesh the shape would have been drawn with on its own:
    /// same corners, normals, texture coordinates and triangles, wherever it sits in the batch.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesAndDetail))]
    public void A_merged_shape_is_the_shape_built_in_place(PrimitiveShape shape, int segments)
    {
        var size = new Vector3(0.3f, 0.9f, 0.25f);
        var placement = Matrix4x4.CreateFromQuaternion(MathX.Euler(20, 130, -15)) * Matrix4x4.CreateTranslation(3, 1, -7);
        var cache = new ShapeGeometryCache();
        Assert.True(cache.TryGet(PrimitiveShape.Box, new Vector3(1f), 2f, segments, out var box));
        Assert.True(cache.TryGet(shape, size, 2f, segments, out var geometry));
        var batch = new ShapeBatchBuilder();
        batch.Add(box, Matrix4x4.CreateTranslation(10, 0, 0), uint.MaxValue);
        batch.Add(geometry, placement, 0x11223344u);

        var expected = new GeometryBuilder();
        expected.AddShape(shape, size, placement, 0x11223344u, 2f, segments);
        var mesh = expected.ToRaylib();
        var chunk = batch[0];
        var first = box.VertexCount;
        Assert.Equal(first + mesh.VertexCount, chunk.VertexCount);
        Assert.Equal(box.Indices.Length + mesh.Indices.Length, chunk.IndexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            for (var k = 0; k < 3; k++)
            {
                Assert.Equal(mesh.Vertices[i * 3 + k], chunk.Vertices[(first + i) * 3 + k], 4);
                Assert.Equal(mesh.Normals[i * 3 + k], chunk.Normals[(first + i) * 3 + k], 4);
            }
            Assert.Equal(mesh.TexCoords[i * 2], chunk.TexCoords[(first + i) * 2], 4);
            Assert.Equal(mesh.TexCoords[i * 2 + 1], chunk.TexCoords[(first + i) * 2 + 1], 4);
            Assert.Equal(mesh.Colors.AsSpan(i * 4, 4).ToArray(), chunk.Colors.AsSpan((first + i) * 4, 4).ToArray());
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
            Assert.Equal(mesh.Indices[i] + first, chunk.Indices[box.Indices.Length + i]);
    }

    /// <summary>A stretched part (a scaled transform) keeps its normals square to its surfaces, as the lit shader's normal matrix would.</summary>
    [Fact]
    public void A_stretched_shape_keeps_its_corners_and_normals()
    {
        var placement = Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateFromQuaternion(MathX.Euler(0, 40, 10)) * Matrix4x4.CreateTranslation(0, 1, 2);
        Assert.True(new ShapeGeometryCache().TryGet(PrimitiveShape.Capsule, new Vector3(0.2f, 0.8f, 0.2f), 2f, 12, out var geometry));
        var batch = new ShapeBatchBuilder();
        batch.Add(geometry, placement, uint.MaxValue);

        var expected = new GeometryBuilder();
        expected.AddShape(PrimitiveShape.Capsule, new Vector3(0.2f, 0.8f, 0.2f), placement, uint.MaxValue, 2f, 12);
        var mesh = expected.ToRaylib();
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            Assert.Equal(mesh.Vertices[i], batch[0].Vertices[i], 4);
            Assert.Equal(mesh.Normals[i], batch[0].Normals[i], 4);
        }
    }
}
