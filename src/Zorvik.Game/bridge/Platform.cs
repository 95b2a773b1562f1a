namespace Zorvik.Game.bridge;

/// <summary>The kind of machine the channel layer reports.</summary>
public enum Platform
{
    Android = 0,
    Ios = 1,
    WebGL = 2,
    Rpk = 3,
    /// <summary>Spelled as the channel layer spells it.</summary>
    Ohter = 4,
    Pc = 5,
    Null = 6,
}
