using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.audio;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// A train of <see cref="Cars"/> cars in a lane, its front <see cref="At"/> from the entry edge, facing the
/// hero with lit headlights. With <see cref="Speed"/> above 0 it comes toward the hero at that many units
/// per physics step (times the game speed) once within reach, and flashes its lights when it sounds its horn.
/// Running into its front throws the hero back against the screen. Its roofs are ground however the hero
/// meets them, so running from one car's roof onto the next is never a crash.
/// </summary>
public sealed record Train(Lane Lane, float At, int Cars, float Speed = 0f) : ISegmentPiece
{
    public const float carLength = 12f;
    /// <summary>Height of the roof the hero can run on.</summary>
    public const float roofHeight = 3.8f;
    /// <summary>Height of the roof's running surface, a little over the roof.</summary>
    public const float roofSurface = roofHeight + 0.1f;
    private const float width = 3.0f;
    private const float bogieHeight = 0.35f;

    public void Build(SegmentBuilder segment)
    {
        float length = Cars * carLength;
        var barrier = segment.Obstacle(Speed > 0f ? "MovingTrain" : "Train", Lane, At + length * 0.5f, length);
        barrier.speedMove = -Speed;
        // A train that comes at the hero keeps going a while behind them before it hides.
        barrier.farMoreHide = Speed > 0f ? length : 0f;
        GameObject root = barrier.GameObject;
        var body = TrackPalette.trainBodies[segment.random.Range(0, TrackPalette.trainBodies.Length)];
        for (int car = 0; car < Cars; car++)
            BuildCar(segment, root, -length * 0.5f + car * carLength + carLength * 0.5f, body);
        BuildFront(segment, root, -length * 0.5f, barrier, Speed > 0f);
    }

    private static void BuildCar(SegmentBuilder segment, GameObject root, float z, Engine.Rendering.Material paint)
    {
        float bodyLength = carLength - 0.6f;
        segment.Box(root, "Bogie", new Vector3(0f, bogieHeight * 0.5f, z), new Vector3(width - 0.5f, bogieHeight, bodyLength - 1f), TrackPalette.trainRoof);
        float bodyHeight = roofHeight - bogieHeight;
        var shell = segment.Box(root, "Body", new Vector3(0f, bogieHeight + bodyHeight * 0.5f, z), new Vector3(width, bodyHeight, bodyLength), paint);
        SegmentBuilder.Hit(shell, root, TypeFalling.backScene);
        segment.Box(root, "Roof", new Vector3(0f, roofHeight - 0.05f, z), new Vector3(width + 0.15f, 0.2f, bodyLength + 0.1f), TrackPalette.trainRoof);
        // The roof's own surface, a little short of the body's ends so that the body is what a runner meets.
        var roofTop = SegmentBuilder.Volume(root, "RoofTop", new Vector3(0f, (roofHeight + roofSurface) * 0.5f, z), new Vector3(width, roofSurface - roofHeight, bodyLength - 0.4f));
        SegmentBuilder.Hit(roofTop, root, TypeFalling.backScene, TypeBarrier.neverFall);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            segment.Box(root, "Windows", new Vector3(side * (width * 0.5f + 0.02f), 2.5f, z), new Vector3(0.05f, 0.9f, bodyLength - 1.5f), TrackPalette.trainWindow);
    }

    private static void BuildFront(SegmentBuilder segment, GameObject root, float front, BarrierController barrier, bool moving)
    {
        segment.Box(root, "Windscreen", new Vector3(0f, 2.6f, front - 0.32f), new Vector3(width - 0.6f, 1.0f, 0.05f), TrackPalette.trainWindow);
        segment.Box(root, "Stripe", new Vector3(0f, 1.5f, front - 0.32f), new Vector3(width, 0.25f, 0.05f), TrackPalette.trainStripe);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            segment.Box(root, "Headlight", new Vector3(side * 0.9f, 0.95f, front - 0.34f), new Vector3(0.45f, 0.3f, 0.06f), TrackPalette.headlight);
        if (!moving)
            return;
        // The flash of the horn: a wide glow in front of the headlights, shown only while it sounds.
        GameObject flash = SegmentBuilder.Group(root, "HornLights", new Vector3(0f, 0.95f, front - 0.4f));
        segment.Box(flash, "Glow", Vector3.Zero, new Vector3(2.6f, 0.6f, 0.05f), TrackPalette.headlight);
        flash.SetActive(false);
        barrier.listLights = flash;
        barrier.audioHorn = GameSounds.shared.trainHorn;
    }
}
