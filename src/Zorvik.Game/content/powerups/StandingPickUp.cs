using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.powerups;

/// <summary>A pick-up that stands on the track rather than floating over it (the springboard, the road
/// bonus): rooted on the ground in its lane, taken by riding into its trigger, and left standing.</summary>
internal static class StandingPickUp
{
    /// <summary>The pick-up's root in the segment's displays; returns the body to build the model on.</summary>
    public static GameObject Make(SegmentBuilder segment, TypeItems kind, Lane lane, float at, int showPercent,
        Vector3 triggerCenter, Vector3 triggerSize)
    {
        var root = SegmentBuilder.Group(segment.displays, kind.ToString(), new Vector3(lane.X(), 0f, segment.Z(at)));
        var body = SegmentBuilder.Group(root, "Body", Vector3.Zero);
        var info = root.AddComponent<ItemInformation>();
        info.typeItem = kind;
        info.percentShow = showPercent;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = triggerCenter;
        trigger.Size = triggerSize;
        return body;
    }
}
