using System.Numerics;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The engine's space is left-handed (+Z forward, away from the camera) and OpenGL's is right-handed (the camera
/// looks down -Z). Mirroring Z after the engine's own transforms maps one onto the other. The picture does not
/// change, so the engine's front faces still run clockwise on the screen: meshes reverse their triangles for
/// OpenGL, which takes counter-clockwise as the front (<see cref="MeshGeometry"/>).
/// Matrices here are System.Numerics row-vector matrices; raylib takes their transposes.
/// </summary>
public static class CoordinateMirror
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>From an object's local space (engine convention) to OpenGL world space.</summary>
    public static Matrix4x4 ObjectToGl(Matrix4x4 localToWorld) => localToWorld * MirrorZ;

    public static Vector3 PointToGl(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>View matrix of a camera whose engine-space local-to-world matrix (without scale) is given.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return MirrorZ * worldToCamera * MirrorZ;
    }

    /// <summary>OpenGL perspective projection (depth -1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
