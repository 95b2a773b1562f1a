using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.content.figures;

/// <summary>Builds figures from the engine's primitive shapes: a bone is an empty pivot, a part a shape on it.</summary>
internal static class Parts
{
    public static GameObject Bone(GameObject parent, string name, Vector3 localPosition)
    {
        var bone = parent.CreateChild(name);
        bone.Transform.LocalPosition = localPosition;
        return bone;
    }

    /// <summary>
    /// Without eulerDegrees the child keeps its initial rotation. Box, Ball and Rod do not pass
    /// shadow, so their parts cast no blob shadow.
    /// </summary>
    public static GameObject Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Material material, Vector3? eulerDegrees = null, bool shadow = false)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = localPosition;
        // Size is a scale on the primitive, not a change to the mesh: a Rod of length 2 arrives
        // here with Y 1.
        part.Transform.LocalScale = size;
        if (eulerDegrees is { } e) part.Transform.LocalRotation = Euler.ToQuaternion(e);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
        renderer.CastsBlobShadow = shadow;
        return part;
    }

    public static GameObject Box(GameObject parent, string name, Vector3 at, Vector3 size, Material material, Vector3? euler = null) =>
        Shape(parent, name, PrimitiveShape.Cube, at, size, material, euler);

    public static GameObject Ball(GameObject parent, string name, Vector3 at, Vector3 size, Material material) =>
        Shape(parent, name, PrimitiveShape.Sphere, at, size, material);

    /// <summary>A cylinder of the given diameter and length; unrotated it stands upright.</summary>
    public static GameObject Rod(GameObject parent, string name, Vector3 at, float diameter, float length, Material material, Vector3? euler = null) =>
        Shape(parent, name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length / 2f, diameter), material, euler);

    /// <summary>
    /// One leg of the shared skeleton on <paramref name="hips"/>: the thigh bone "Leg{side}", the knee bone
    /// "Knee{side}" under it with the shin and the shoe, and the empty "Sole{side}" at the bottom of the shoe.
    /// </summary>
    public static GameObject Leg(GameObject hips, string side, float across, float width, Material trousers, Material shoes, Vector3 shoeSize)
    {
        var leg = Bone(hips, "Leg" + side, new Vector3(across, -LegRig.hipDrop, 0f));
        Box(leg, "Thigh", new Vector3(0f, -LegRig.thigh / 2f, 0f), new Vector3(width, LegRig.thigh + 0.04f, width * 1.1f), trousers);
        var knee = Bone(leg, "Knee" + side, new Vector3(0f, -LegRig.thigh, 0f));
        float shinLength = LegRig.shin - shoeSize.Y * 0.7f;
        Box(knee, "Shin", new Vector3(0f, -shinLength / 2f, 0f), new Vector3(width * 0.92f, shinLength + 0.04f, width), trousers);
        Box(knee, "Shoe", new Vector3(0f, -LegRig.shin + shoeSize.Y / 2f, LegRig.toe), shoeSize, shoes);
        Bone(knee, "Sole" + side, new Vector3(0f, -LegRig.shin, LegRig.toe));
        return leg;
    }
}
