using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.lang;

/// <summary>
/// Chooses the language of the signs that carry their own texts in English and Chinese (the station signs over
/// the track): Chinese on a device set to a Chinese variant,
/// English on any other. One instance is
/// kept for the whole program; copies brought in by later scenes remove themselves.
/// </summary>
public sealed class LanguageManager : Component
{
    /// <summary>The two-language choice, fixed when the first manager starts.</summary>
    public static Language mLanguage;

    /// <summary>A manager is alive and kept across scene loads.</summary>
    public static bool isLoad;

    /// <summary>Scene data; no step reads it.</summary>
    public Language initLanguage;

    private bool kept;

    protected override void Start()
    {
        if (isLoad)
        {
            Destroy(GameObject);
            return;
        }
        isLoad = true;
        kept = true;
        World.DontDestroyOnLoad(GameObject);
        mLanguage = FromDeviceLanguage(World.Device.SystemLanguage);
    }

    // The kept manager going away (the program's world closing) means no manager exists any more.
    protected override void OnDestroy()
    {
        if (kept)
            isLoad = false;
    }

    /// <summary>Shows <see cref="mLanguage"/> on every two-language picture, text and sign, hidden ones included.</summary>
    public void ChangLanguge()
    {
        Log.Info(mLanguage + "=======================");
        foreach (var image in AllOf<LanguageImageComponent>())
            image.ChangLanguage(mLanguage);
        foreach (var text in AllOf<LanguageTextComponent>())
            text.ChangLanguage(mLanguage);
        foreach (var sign in AllOf<LanguageTextMeshComponent>())
            sign.ChangLanguage(mLanguage);
    }

    /// <summary>Chinese for the device languages "Chinese", "ChineseSimplified" and "ChineseTraditional".</summary>
    internal static Language FromDeviceLanguage(string systemLanguage) =>
        systemLanguage is "Chinese" or "ChineseSimplified" or "ChineseTraditional" ? Language.Chinese : Language.English;

    internal static void ResetToDefaults()
    {
        mLanguage = Language.English;
        isLoad = false;
    }

    private List<T> AllOf<T>() where T : Component =>
        World.Objects.SelectMany(gameObject => gameObject.GetComponents<T>()).ToList();
}
