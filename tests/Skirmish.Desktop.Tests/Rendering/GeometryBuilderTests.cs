using System.Numerics;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Tests.Rendering;

public class GeometryBuilderTests
{
    public static TheoryData<PrimitiveShape, string> ShapesAndPlacements()
    {
        var data = new TheoryData<PrimitiveShape, string>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            foreach (var placement in Placements.Keys) data.Add(shape, placement);
        return data;
    }

    static readonly Dictionary<string, Matrix4x4> Placements = new()
    {
        ["identity"] = Matrix4x4.Identity,
        ["turned and moved"] = Matrix4x4.CreateFromQuaternion(MathX.Euler(20, 130, -15)) * Matrix4x4.CreateTranslation(3, 1, -7),
        ["stretched"] = Matrix4x4.CreateScale(3, 0.5f, 2) * Matrix4x4.CreateTranslation(0, 2, 5),
        ["mirrored"] = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-2, 0, 1),
    };

    /// <summary>
    /// Raylib culls triangles whose corners do not run counter-clockwise seen from outside; a
    /// shape built the wrong way round shows its inside (or nothing) in the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesAndPlacements))]
    public void Every_triangle_faces_outward_in_raylib_space(PrimitiveShape shape, string placement)
    {
        var matrix = Placements[placement];
        var builder = new GeometryBuilder();
        builder.AddShape(shape, new Vector3(1.2f, 2f, 0.8f), matrix, uint.MaxValue, 2f);
        var mesh = builder.ToRaylib();

        Assert.Equal(GeometryBuilder.VertexCountOf(shape), mesh.VertexCount);
        Assert.True(mesh.TriangleCount > 0);
        var center = RaylibSpace.Point(Vector3.Transform(Vector3.Zero, matrix));
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = Vertex(mesh.Vertices, mesh.Indices[t * 3]);
            var b = Vertex(mesh.Vertices, mesh.Indices[t * 3 + 1]);
            var c = Vertex(mesh.Vertices, mesh.Indices[t * 3 + 2]);
            var front = Vector3.Cross(b - a, c - a);
            var normal = Vertex(mesh.Normals, mesh.Indices[t * 3]) + Vertex(mesh.Normals, mesh.Indices[t * 3 + 1]) + Vertex(mesh.Normals, mesh.Indices[t * 3 + 2]);
            Assert.True(Vector3.Dot(front, normal) > 0, $"triangle {t} winds against its normals");
            if (shape != PrimitiveShape.Plane)
                Assert.True(Vector3.Dot(front, (a + b + c) / 3 - center) > 0, $"triangle {t} faces inward");
        }
    }

    [Fact]
    public void A_plane_faces_up_and_texture_repeats_follow_world_size()
    {
        var builder = new GeometryBuilder();
        builder.AddShape(PrimitiveShape.Plane, new Vector3(10, 1, 4), Matrix4x4.CreateScale(2, 1, 1), uint.MaxValue, 2f);
        var mesh = builder.ToRaylib();

        for (var i = 0; i < mesh.VertexCount; i++) Assert.Equal(Vector3.UnitY, Vertex(mesh.Normals, i));
        var us = Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.TexCoords[i * 2]).ToArray();
        var vs = Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.TexCoords[i * 2 + 1]).ToArray();
        Assert.Equal(10f, us.Max() - us.Min(), 4); // 10 wide, scaled by 2, one repeat per 2 units
        Assert.Equal(2f, vs.Max() - vs.Min(), 4);
    }

    [Fact]
    public void Baked_light_darkens_faces_turned_away_from_it_down_to_the_ambient()
    {
        var builder = new GeometryBuilder();
        builder.AddShape(PrimitiveShape.Box, Vector3.One, Matrix4x4.Identity, uint.MaxValue, null);
        builder.BakeLighting(-Vector3.UnitY, new Vector3(0.6f), new Vector3(0.4f));
        var mesh = builder.ToRaylib();

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var red = mesh.Colors[i * 4];
            var ny = mesh.Normals[i * 3 + 1];
            if (ny > 0.5f) Assert.Equal(255, red);
            else Assert.InRange(red, 100, 103);
            Assert.Equal(255, mesh.Colors[i * 4 + 3]);
        }
    }

    static Vector3 Vertex(float[] values, int index) => new(values[index * 3], values[index * 3 + 1], values[index * 3 + 2]);
}
