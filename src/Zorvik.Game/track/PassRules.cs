using Zorvik.Engine.Physics;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// Whether a pick-up or obstacle may appear on this pass of its segment, by the phase of the game. Outside
/// a run (menu, intro) the stretch right ahead of the hero stays clear, so that nothing pops up in front of
/// the menu hero or under the hero as the run starts.
/// </summary>
internal static class PassRules
{
    /// <param name="nearestZ">The object's z (an obstacle's rear end).</param>
    public static bool MayAppear(float nearestZ)
    {
        if (Modules.gameGuide == "YES")
            return false;
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                return true;
            case StatusGame.bonusEffect when Modules.useBonus:
                return true;
            case StatusGame.menu:
            case StatusGame.start:
            case StatusGame.flyScene:
            case StatusGame.bonusEffect:
                return nearestZ > Modules.rangeTakeOff;
            default:
                return false;
        }
    }

    /// <summary>Seconds a run gives before the first obstacle in the hero's starting lane reaches the hero.</summary>
    public const float clearStartSeconds = 2.5f;

    /// <summary>
    /// Before the run has control (menu, intro), an obstacle in the starting lane that would reach the hero
    /// within <see cref="clearStartSeconds"/> at the run's speed, its own movement counted, stays away: the
    /// track resumes where the last run ended, often at the obstacle that ended it. The scenery, the other
    /// lanes and the pick-ups stay as they were.
    /// </summary>
    public static bool KeptOffTheStart(BarrierController barrier)
    {
        if (Modules.statusGame is not (StatusGame.menu or StatusGame.start))
            return false;
        TerrainController? track = Modules.pageMainGame ? Modules.pageMainGame.GetComponent<TerrainController>() : null;
        HeroController? hero = Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        if (track is null || hero is null)
            return false;
        float rowSpeed = track.numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse;
        float ownSpeed = MathF.Max(0f, -barrier.speedMove * Modules.speedGame / barrier.World.Time.FixedDeltaTime);
        // The run starts in the middle lane, at z = 0; a body reaching into the lane's inner part is in the way.
        float laneHalfWidth = 0.4f * hero.moveLeftRight;
        foreach (Collider part in barrier.GetComponentsInChildren<Collider>())
        {
            if (part.IsTrigger || part.GetComponent<BarrierInformation>() is null)
                continue;
            Bounds body = part.Bounds;
            bool inLane = body.Max.X > -laneHalfWidth && body.Min.X < laneHalfWidth;
            if (inLane && body.Max.Z > 0f && body.Min.Z < (rowSpeed + ownSpeed) * clearStartSeconds + heroReach)
                return true;
        }
        return false;
    }

    /// <summary>How far ahead of its centre the hero touches.</summary>
    private const float heroReach = 1f;

    /// <summary>The jetpack and the hoverbike fly above the track: ground pick-ups and short obstacles stay away.</summary>
    public static bool Flying => Modules.useRocket || Modules.useCable;
}
