using Zorvik.Engine.Core;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.bridge.privacy;

/// <summary>
/// The privacy gate of the first scene. A player who has not accepted the privacy policy is asked
/// first, in their language (the stored choice, else the computer's): the consent view shows until they accept (stored, then the game opens) or decline (the
/// channel's quit dialog). A player who accepted before goes straight on.
/// </summary>
public sealed class JPrivacyPolicy : Component
{
    public const string agreed = "Agreed";

    /// <summary>The consent view with its buttons.</summary>
    public GameObject? view;

    /// <summary>The scene that follows the gate.</summary>
    public string nextScene = packs.ContentPacksScene.name;

    protected override void Start()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            var fit = ScreenFit.For(canvas.ScreenWidth, canvas.ScreenHeight);
            canvas.ReferenceResolution = fit.referenceResolution;
            canvas.MatchWidthOrHeight = fit.matchWidthOrHeight;
        }
        if (World.Store.GetString(StoredKeys.AgreePrivacyPolicy) == agreed)
            openGame();
        else
        {
            // The question comes before the stored data are loaded, and is asked in the language that load will choose, in the size chosen.
            Modules.TakeLanguageAndSizeAhead();
            view?.SetActive(true);
        }
    }

    public void openGame() => World.Scenes.LoadScene(nextScene);

    /// <summary>The channel shows its privacy policy.</summary>
    public void showPP() => ClientIdeSystem.Control(ClientIde.Yscl, "");

    /// <summary>Accept: kept as a plain string, then on to the game.</summary>
    public void onEnter()
    {
        Accept(World.Store);
        openGame();
    }

    /// <summary>
    /// Stores the player's yes, as the Accept button does; for a yes given before the game starts (a bot's
    /// or a headless run's command line), so that the gate goes straight on.
    /// </summary>
    public static void Accept(IKeyValueStore store)
    {
        store.SetString(StoredKeys.AgreePrivacyPolicy, agreed);
        store.Flush();
    }

    /// <summary>Decline: the channel's quit dialog.</summary>
    public void onExit() => ClientIdeSystem.Control(ClientIde.Quit, "");
}
