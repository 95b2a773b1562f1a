namespace Zorvik.Engine.Animation;

/// <summary>What a clip does at its end: stop (Once), hold the last pose (ClampForever), start over (Loop) or reverse (PingPong).</summary>
public enum WrapMode
{
    Once,
    Loop,
    PingPong,
    ClampForever,
}
