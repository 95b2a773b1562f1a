namespace Zorvik.Game.bridge.ads;

/// <summary>The two-language choice of the channel's texts: Chinese on a Chinese device, English elsewhere.</summary>
public static class ChineseDevice
{
    /// <param name="systemLanguage">The device language by its English name.</param>
    public static bool Is(string systemLanguage) =>
        systemLanguage is "Chinese" or "ChineseSimplified" or "ChineseTraditional";
}
