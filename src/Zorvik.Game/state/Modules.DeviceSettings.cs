namespace Zorvik.Game.state;

/// <summary>The player's settings and the launch counter; all stored.</summary>
public static partial class Modules
{
    /// <summary>Index of the display language in the language tables.</summary>
    public static int indexLanguage;
    /// <summary>1: choose the language from the device language at the next load.</summary>
    public static int autoCheckLang;
    /// <summary>Music: 1 on, 0 off; used directly as the music volume.</summary>
    public static int volumeBackground;
    /// <summary>Sound effects: 1 on, 0 off; effects play only when it is at least 1.</summary>
    public static int volumeAction;
    /// <summary>0 high, 1 medium, 2 low; only 2 drops effects.</summary>
    public static int reducedEffect;
    /// <summary>Shown and stored with the other settings; nothing changes it and it is never loaded.</summary>
    public static int skyEffect;
    public static int valueSensitivity;
    /// <summary>1: rivals come from the player's country.</summary>
    public static int countryEnemy;
    /// <summary>1: the curved-world look is on.</summary>
    public static int curvedWorld;
    /// <summary>1: the colour-blind-safe colours for the interface and the track's warnings (<see cref="settings.ColourScheme"/>).</summary>
    public static int colourBlindPalette;
    /// <summary>1: no camera shake, flashes or speed lines.</summary>
    public static int reduceMotion;
    /// <summary>The interface's size in percent, 100 to 150.</summary>
    public static int interfaceScale;
    /// <summary>The player's key and button bindings (<see cref="settings.controls.ControlBindings"/>), as stored; empty for the defaults.</summary>
    public static string controlBindings = "";
    /// <summary>Set once the player used the rate button; while 0 the menu reminds them.</summary>
    public static int clickRate;
    /// <summary>Number of launches, at most <see cref="maxUseGame"/>.</summary>
    public static int totalUseGame;

    public const int maxUseGame = 1000;

    /// <summary>Edge smoothing follows the effects level: on at High, off at Medium and Low, where frames are spared.</summary>
    public static void ApplyEffectLevel() => services.world.RenderSettings.Antialiasing = reducedEffect == 0;

    private static void DefaultDeviceSettings()
    {
        indexLanguage = 0;
        autoCheckLang = 1;
        volumeBackground = 1;
        volumeAction = 1;
        reducedEffect = 0;
        skyEffect = 0;
        valueSensitivity = 60;
        countryEnemy = 1;
        curvedWorld = 1;
        colourBlindPalette = 0;
        reduceMotion = 0;
        interfaceScale = 100;
        controlBindings = "";
        clickRate = 0;
        totalUseGame = 0;
    }
}
