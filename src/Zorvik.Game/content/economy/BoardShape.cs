namespace Zorvik.Game.content.economy;

/// <summary>What sets a board's outline apart.</summary>
internal enum BoardShape
{
    /// <summary>A slim deck with swept fins at the tail.</summary>
    finned,
    /// <summary>Split in two rails joined by a bridge.</summary>
    split,
    /// <summary>Short, with a pointed nose.</summary>
    arrow,
    /// <summary>Long and heavy, with armour plates.</summary>
    armoured,
    /// <summary>Round, with two ears at the nose.</summary>
    bunny,
    /// <summary>A guitar body with its neck as the nose.</summary>
    guitar,
    /// <summary>Wide, with golden wings along both sides.</summary>
    winged,
    /// <summary>A shell on a round deck.</summary>
    shell,
    /// <summary>A sports deck with twin exhausts.</summary>
    turbo,
}
