using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Rendering;

public class MeshGeometryTests
{
    // OpenGL keeps a triangle whose corners run counter-clockwise in the window; it must be one that faces the eye.
    [Theory]
    [InlineData(PrimitiveShape.Cube, 0f, 0f, -5f)]
    [InlineData(PrimitiveShape.Cube, 3f, 4f, 2f)]
    [InlineData(PrimitiveShape.Sphere, -2f, 1f, -4f)]
    [InlineData(PrimitiveShape.Cylinder, 0f, 6f, -3f)]
    [InlineData(PrimitiveShape.Quad, 0.5f, 0.2f, -3f)]
    public void The_triangles_kept_as_front_faces_are_those_facing_the_camera(PrimitiveShape shape, float x, float y, float z)
    {
        var eye = new Vector3(x, y, z);
        var geometry = MeshGeometry.From(PrimitiveGeometry.Build(shape), Mesh.Primitive(shape).Bounds)!;
        // The eye at height 6 looks steeply down, so Z replaces Y as the up direction to keep it
        // well away from the line of sight.
        var rotation = Euler.LookRotation(-eye, MathF.Abs(eye.Y) > 4f ? Vector3.UnitZ : Vector3.UnitY);
        var toClip = CoordinateMirror.ObjectToGl(Matrix4x4.Identity) * CoordinateMirror.View(eye, rotation)
                     * CoordinateMirror.Perspective(60f, 16f / 9f, 0.1f, 100f);
        var checkedFaces = 0;
        for (var i = 0; i < geometry.Indices.Length; i += 3)
        {
            var corners = new[] { geometry.Indices[i], geometry.Indices[i + 1], geometry.Indices[i + 2] };
            var window = corners.Select(c => Window(geometry.Positions[c], toClip)).ToArray();
            // Twice the signed area, positive when the corners run counter-clockwise with Y up:
            // (0,0), (1,0), (0,1) gives 1.
            var area = (window[1].X - window[0].X) * (window[2].Y - window[0].Y) - (window[1].Y - window[0].Y) * (window[2].X - window[0].X);
            var (a, b, c) = (geometry.Positions[corners[0]], geometry.Positions[corners[1]], geometry.Positions[corners[2]]);
            // The triangle's own plane, turned to the outside that its vertex normals give.
            var normal = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(normal, corners.Aggregate(Vector3.Zero, (sum, k) => sum + geometry.Normals[k])) < 0) normal = -normal;
            // Only the eye direction is normalized, so this is the cosine of the angle times the
            // normal's length; the threshold below scales by that length to skip cosines under
            // 0.05.
            var towardEye = Vector3.Dot(normal, Vector3.Normalize(eye - a));
            // Triangles seen almost edge-on are left out: rounding decides them either way.
            if (MathF.Abs(towardEye) < 0.05f * normal.Length()) continue;
            Assert.True(towardEye > 0 == area > 0, $"{shape}: triangle {i / 3} is {(area > 0 ? "kept" : "culled")} though it faces {(towardEye > 0 ? "the camera" : "away")}");
            checkedFaces++;
        }

        // Without this, a mesh with no triangles, or with all of them skipped, would pass
        // unchecked.
        Assert.True(checkedFaces > 0);
    }

    // Each frame places a mesh's distinct positions once and judges its triangles by them, so every triangle's
    // corners must be the places of its own vertices, and no position may be listed twice.
    [Theory]
    [InlineData(PrimitiveShape.Cube, 8)]
    [InlineData(PrimitiveShape.Quad, 4)]
    [InlineData(PrimitiveShape.Cylinder, 0)]
    [InlineData(PrimitiveShape.Sphere, 0)]
    public void Triangles_are_judged_by_the_distinct_places_of_their_own_vertices(PrimitiveShape shape, int expectedCorners)
    {
        var geometry = MeshGeometry.From(PrimitiveGeometry.Build(shape), Mesh.Primitive(shape).Bounds)!;
        Assert.Equal(geometry.Indices.Length, geometry.CornerIndices.Length);
        for (var i = 0; i < geometry.Indices.Length; i++)
            Assert.Equal(geometry.Positions[geometry.Indices[i]], geometry.Corners[geometry.CornerIndices[i]]);
        Assert.Equal(geometry.Corners.Length, geometry.Corners.Distinct().Count());
        Assert.Equal(geometry.Positions.Distinct().Count(), geometry.Corners.Length);
        if (expectedCorners > 0) Assert.Equal(expectedCorners, geometry.Corners.Length);
    }

    private static Vector2 Window(Vector3 p, in Matrix4x4 toClip)
    {
        // Dividing by W gives normalized coordinates; the viewport's positive scaling would not
        // change the area's sign, so it is left out.
        var clip = Vector4.Transform(new Vector4(p, 1f), toClip);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
