namespace Zorvik.Engine.Animation;

/// <summary>Which clock a state machine runs on: the game's scaled time, or unscaled time (boxes that animate while paused).</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
