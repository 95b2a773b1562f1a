namespace Zorvik.Game.state;

/// <summary>
/// The one process-wide game state. Every part of the game reads and writes these fields directly by
/// name; there is no accessor layer and no change notification. Everything runs on the main thread.
/// The fields are declared by concern in the partial files beside this one, each group next to the
/// method that gives it its initial values; <see cref="ResetToDefaults"/> runs them all.
/// </summary>
public static partial class Modules
{
    // ResetToDefaults gives every reference field its value; the compiler cannot see through the call.
#pragma warning disable CS8618
    static Modules() => ResetToDefaults();
#pragma warning restore CS8618

    /// <summary>Puts every field back to its value at program start. The program runs it once; tests run
    /// it between cases, since the state outlives them.</summary>
    internal static void ResetToDefaults()
    {
        DefaultTotals();
        DefaultRun();
        DefaultDeviceSettings();
        DefaultTrackResume();
        DefaultMissionsAndChallenges();
        DefaultOnline();
        DefaultOnlineClient();
        DefaultServerLinks();
        DefaultSharing();
        DefaultRewards();
        DefaultResources();
        DefaultSceneReferences();
        ForgetFlowReferences();
        DefaultExtras();
        // The two-language choice is program-wide state too: a new program start chooses again.
        lang.LanguageManager.ResetToDefaults();
    }
}
