/*
 * Checks how a single body's motion responds to sleep, forces and gravity, without any contacts.
 * Each test sets the body up, advances the scene with Run and compares velocity or position with
 * values worked out by hand for steps of 0.02 seconds.
 */
using System.Numerics;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData("wake")]
    [InlineData("force")]
    [InlineData("velocity")]
    public void Sleeping_body_hangs_until_woken(string wake)
    {
        var scene = new PhysicsScene();
        var body = scene.Body("box", new Vector3(0f, 5f, 0f), Vector3.One);
        body.Velocity = new Vector3(0f, -3f, 0f);
        // Put to sleep after getting a velocity, so neither that velocity nor gravity may move it
        // during the next ten steps.
        body.Sleep();

        scene.Run(10);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
        Assert.True(body.IsSleeping);

        switch (wake)
        {
            case "wake": body.WakeUp(); break;
            case "force": body.AddForce(new Vector3(0f, -1f, 0f), ForceMode.VelocityChange); break;
            default: body.Velocity = new Vector3(0f, -1f, 0f); break;
        }
        scene.Run(10);

        Assert.False(body.IsSleeping);
        Assert.True(body.Position.Y < 4.9f);
    }

    /// <summary>
    /// For a push of 3 and mass 2: VelocityChange gives 3, Impulse 3 / 2 = 1.5, Acceleration 3 *
    /// 0.02 = 0.06 and Force 3 / 2 * 0.02 = 0.03.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 3f)]
    [InlineData(ForceMode.Impulse, 2f, 1.5f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.06f)]
    [InlineData(ForceMode.Force, 2f, 0.03f)]
    public void Force_modes_change_the_velocity_by_their_rule(ForceMode mode, float mass, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var body = scene.Body("box", Vector3.Zero, Vector3.One, gravity: false);
        body.Mass = mass;

        body.AddForce(new Vector3(3f, 0f, 0f), mode);
        // Two steps, because a force acts in one step only; repeated in the second, Acceleration
        // would give 0.12.
        scene.Run(2);

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void Gravity_follows_the_world_setting_and_can_be_switched_off()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = new Vector3(0f, -10f, 0f);
        var falling = scene.Body("falling", Vector3.Zero, Vector3.One);
        var floating = scene.Body("floating", new Vector3(5f, 0f, 0f), Vector3.One, gravity: false);

        scene.Run(50);

        Assert.Equal(-10f, falling.Velocity.Y, 1e-3f);
        // Velocity is updated before position, so the fall is 0.2 * 0.02 * (1 + 2 + ... + 50) =
        // 5.1 and not the 5 of the exact formula.
        Assert.Equal(-5.1f, falling.Position.Y, 1e-3f);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        Assert.Equal(new Vector3(5f, 0f, 0f), floating.Position);
    }
}
