namespace Zorvik.Game.content.heroes;

/// <summary>
/// How every hero moves, set to the track's measures (lanes 5 apart, low barriers 1.2 high, high barriers
/// open below 1.6): a lane change in 0.15 s, a jump of about 0.75 s in the air that clears a low barrier
/// with room to spare, and a roll as long as its 0.6 s clip.
/// </summary>
public static class HeroTuning
{
    public const float laneDistance = 5f;
    /// <summary>Clips play at their authored speed; the clip lengths carry the timing.</summary>
    public const float numSpeedAni = 1f;
    public const float numSpeedAct = 2f;
    /// <summary>5 units in 0.15 s: 33.3 units a second, over the factor numSpeedAct.</summary>
    public const float speedMoveLeftRight = laneDistance / 0.15f / numSpeedAct;
    public const float speedMoveBack = laneDistance / 0.2f / numSpeedAct;
    public const float jumpNormalHeight = 2.6f;
    public const float speedJumpNormal = 4.75f;
    public const float jumpPowerHeight = 4.2f;
    public const float speedJumpPower = 5.5f;

    /// <summary>The jetpack, hoverbike and trampoline fly above every train and wall, reached in about a
    /// second; the bonus road's flight waits lower, where the camera still sees the road roll in.</summary>
    public const float flightHeight = 11f;
    public const float bonusFlightHeight = 7f;
    public const float speedFlight = 7.5f;

    /// <summary>The collision box when standing: 1 wide, 2.2 high, its centre 1.1 above the feet.</summary>
    public const float boxHeight = 2.2f;
    public const float boxWidth = 1f;

    /// <summary>Ledges the hero runs up instead of stopping at: a ramp's steps, the lip of a train roof. The
    /// lowest obstacle, the sandbags at 0.9, is well above it.</summary>
    public const float stepHeight = 0.5f;
}
