using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests
{
    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveShape.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveShape.Quad, 1f, 1f, 0f)]
    public void Shapes_have_the_engine_size_and_face_outward_clockwise(PrimitiveShape shape, float x, float y, float z)
    {
        var mesh = PrimitiveGeometry.Build(shape);

        var (_, size) = mesh.Bounds;
        // Round shapes touch their size only where a slice falls on the axis, so a few per cent short is right.
        Assert.InRange(size.X, x * 0.94f, x + 1e-4f);
        Assert.InRange(size.Y, y * 0.94f, y + 1e-4f);
        Assert.InRange(size.Z, z * 0.94f, z + 1e-4f);
        Assert.Equal(0, mesh.Indices.Length % 3);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            // Left-handed and clockwise from the front: the edge cross product points out of the face.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void The_quad_faces_the_default_camera_and_the_plane_faces_up()
    {
        Assert.All(PrimitiveGeometry.Build(PrimitiveShape.Quad).Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(PrimitiveGeometry.Build(PrimitiveShape.Plane).Normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
