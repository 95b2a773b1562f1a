/*
 * Tests the angle, rotation, smoothing and rounding helpers and the conversion of points between
 * world and local space. Most cases go there and back or turn a known axis, and compare within a
 * small tolerance because single-precision rounding keeps the results from being exact.
 */
using System.Numerics;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Tests.Core;

public class TransformMathTests
{
    /// <summary>
    /// The pitches stay within 90 degrees of level (350 is -10). Beyond that the same rotation can
    /// also be written with other angles, and the read-back need not match the input.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 200, 300)]
    [InlineData(0, 0, 359)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Negative_angles_are_read_as_their_positive_equals()
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(-10, -90, 0)));
        Assert.Equal(350f, back.X, 2);
        Assert.Equal(270f, back.Y, 2);
    }

    [Fact]
    public void Yaw_turns_forward_towards_right()
    {
        var q = Euler.ToQuaternion(new Vector3(0, 90, 0));
        // Forward is +Z and right is +X, so a yaw of 90 degrees takes (0, 0, 1) to (1, 0, 0).
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(1f, f.X, 4);
        Assert.Equal(0f, f.Z, 4);
    }

    [Fact]
    public void World_local_point_round_trip_through_a_nested_transform()
    {
        var world = TestWorlds.Create();
        var a = world.CreateObject("a");
        a.Transform.Position = new Vector3(3, -2, 8);
        a.Transform.EulerAngles = new Vector3(10, 40, 70);
        a.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        var b = world.CreateObject("b", a.Transform);
        b.Transform.LocalPosition = new Vector3(1, 2, 3);
        b.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var p = new Vector3(-4, 5, 6);
        var back = b.Transform.TransformPoint(b.Transform.InverseTransformPoint(p));
        Assert.True(Vector3.Distance(p, back) < 1e-3f);
        // A child's world position is its local position put through the parent's rotation, scale
        // and offset.
        Assert.True(Vector3.Distance(b.Transform.Position, a.Transform.TransformPoint(new Vector3(1, 2, 3))) < 1e-4f);
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        var q = Euler.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        // The direction passed in has length √2, while the turned axis has length 1, so it is
        // normalized before comparing.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)), f) < 1e-4f);
        Assert.Equal(45f, Euler.FromQuaternion(q).Y, 2);
    }

    [Fact]
    public void Smooth_damp_reaches_the_target_without_overshoot()
    {
        float v = 0f, x = 0f;
        float max = 0f;
        for (int i = 0; i < 120; i++)
        {
            // v carries the speed from one step to the next and must be the same variable
            // throughout. The 120 steps cover 2 s, several times the smoothing time of 0.3 s.
            x = Mathx.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            max = MathF.Max(max, x);
        }
        Assert.True(max <= 10f);
        Assert.Equal(10f, x, 2);
    }

    /// <summary>
    /// Rounding halves away from zero would turn 2.5 into 3 and -2.5 into -3, so the first and
    /// third cases tell the two rules apart.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_goes_to_nearest_with_ties_to_even(float v, int expected) => Assert.Equal(expected, Mathx.RoundToInt(v));
}
