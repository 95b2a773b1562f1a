using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts (solid) or only reports overlaps (trigger). While enabled on an active
/// object it is listed in <see cref="World.Set{T}"/>. It belongs to the nearest enabled <see cref="Rigidbody"/>
/// on its object or above it, if any; a collider without a body never moves by physics, but may be moved by
/// its transform (the scrolling track) and is always met where it is now.
/// </summary>
public abstract class Collider : Component
{
    private Matrix4x4 _boundsMatrix;
    private Bounds _bounds;
    [Hosting.NotInDigest] private bool _boundsValid;
    private Rigidbody? _body;
    [Hosting.NotInDigest] private int _bodyVersion = -1;

    /// <summary>Per enabling, so that a pair of colliders has one key for as long as both stay enabled.</summary>
    [Hosting.NotInDigest] internal int Id;

    /// <summary>This collider's row in the physics step under way.</summary>
    [Hosting.NotInDigest] internal int Entry = -1;

    /// <summary>The box at the end of the last step it took part in, so the next step can sweep its motion.</summary>
    internal Bounds LastStepBounds;
    internal bool HasLastStep;

    public bool IsTrigger { get; set; }

    /// <summary>The world axis-aligned box around the shape, as its transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            if (!_boundsValid || m != _boundsMatrix)
            {
                _bounds = ComputeBounds(m);
                _boundsMatrix = m;
                _boundsValid = true;
            }
            return _bounds;
        }
    }

    /// <summary>The body this collider moves with, or null for a collider of the scenery.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            int version = World.Physics.StructureVersion;
            if (_bodyVersion != version)
            {
                _body = FindBody();
                _bodyVersion = version;
            }
            return _body;
        }
    }

    /// <summary>Whether the shape is all of its world box; a shape that is not meets others by <see cref="PartFacing"/>.</summary>
    internal virtual bool FillsItsBounds => true;

    /// <summary>The part of the shape, whose world box is <paramref name="bounds"/>, that meets a box at
    /// <paramref name="other"/>: for a box, all of it.</summary>
    internal virtual Bounds PartFacing(in Bounds bounds, in Bounds other) => bounds;

    /// <summary>A side of the shape's box that is no face of the shape; a box has none.</summary>
    internal virtual OpenSide Open => OpenSide.None;

    /// <summary>Where a ray from outside enters the shape, whose world box is <paramref name="bounds"/>, and the
    /// outward normal of the face it crosses there.</summary>
    internal virtual bool RayEnter(in Bounds bounds, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal) =>
        RayClip.Enter(bounds, Vector3.Zero, 0f, origin, dir, out distance, out normal);

    /// <summary>The world box of the shape under the given local-to-world matrix.</summary>
    protected abstract Bounds ComputeBounds(in Matrix4x4 localToWorld);

    /// <summary>Called by a shape when its own size or offset changed.</summary>
    protected void InvalidateBounds() => _boundsValid = false;

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody body && body.IsActiveAndEnabled) return body;
            }
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        Id = World.Physics.NextColliderId();
        _bodyVersion = -1;
        HasLastStep = false;
        World.Set<Collider>().Add(this);
    }

    protected internal override void OnDisable() => World.Set<Collider>().Remove(this);
}
