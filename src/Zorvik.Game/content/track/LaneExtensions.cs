/*
 * Maps a lane to its x by scaling the enum's value, so Left gives -5.
 */
namespace Zorvik.Game.content.track;

internal static class LaneExtensions
{
    public const float laneWidth = 5f;

    public static float X(this Lane lane) => (int)lane * laneWidth;
}
