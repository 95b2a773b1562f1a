namespace Zorvik.Engine.Rendering;

/// <summary>The built-in shapes a mesh can be, each of unit size centred on its origin (a plane lies flat, 10 x 10).</summary>
public enum PrimitiveShape
{
    Custom,
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
