namespace Zorvik.Game.bridge;

/// <summary>The operations the channel may ask the game to run.</summary>
public static class JOperate
{
    public const string LBR = "Lucky bag rain";
    public const string RP = "Random props";
}
