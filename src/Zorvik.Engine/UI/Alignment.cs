namespace Zorvik.Engine.UI;

/// <summary>Where content sits inside a rectangle (a label's lines, a layout group's children): three rows by three columns.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
