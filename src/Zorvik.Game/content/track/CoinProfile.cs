namespace Zorvik.Game.content.track;

/// <summary>How a coin row rises along its length.</summary>
public enum CoinProfile
{
    /// <summary>At running height.</summary>
    Flat,
    /// <summary>An arc a jump follows: up over the middle of the row, down at its end.</summary>
    Jump,
    /// <summary>At running height on a train's roof.</summary>
    Roof,
}
