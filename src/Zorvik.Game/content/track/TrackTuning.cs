using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// How the track feels. At the start speed (0.78) the world comes at 42 × 0.78 ≈ 33 units a second, so an
/// obstacle that appears out of the fog 70 units ahead reaches the hero in about 2.1 s; the speed then
/// grows by 0.004 every 2 s and reaches the cap (1.5, about 63 units a second) after 6 minutes.
/// Seven segments of 30 to 50 units keep the track drawn well past the fog's end.
/// </summary>
public static class TrackTuning
{
    public const float numEditSpeed = 42f;
    public const float pointBySpeed = 0.3f;
    public const float timeChangeSpeed = 2f;
    public const float stepSpeedMove = 0.004f;
    public const float destanShowMore = 15f;
    public const int maxShowTerrainFront = 7;
    public const int maxShowTerrainBack = 7;

    public static void Apply(TerrainController track)
    {
        track.numEditSpeed = numEditSpeed;
        track.pointBySpeed = pointBySpeed;
        track.timeChangeSpeed = timeChangeSpeed;
        track.stepSpeedMove = stepSpeedMove;
        track.destanShowMore = destanShowMore;
        track.maxShowTerrainFront = maxShowTerrainFront;
        track.maxShowTerrainBack = maxShowTerrainBack;
    }
}
