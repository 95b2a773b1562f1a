using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;

namespace Zorvik.Game.bridge.privacy;

/// <summary>
/// The first scene: the receiver of the channel's answers (kept for the whole program) and the privacy
/// gate with its consent view and the policy text view. Register it first, so it has build index 0.
/// </summary>
public static class PrivacyGateScene
{
    public const string name = "Privacy";

    public static SceneDefinition definition { get; } = new(name, Build);

    private static void Build(World world)
    {
        world.CreateObject(ClientIdeMessage.objectName).AddComponent<ClientIdeMessage>();
        // First, so the two-language signs of every scene read the device's choice.
        world.CreateObject("LanguageManager").AddComponent<LanguageManager>();

        var gateObject = world.CreateObject("PrivacyCanvas");
        var canvas = Panels.OverlayCanvas(gateObject, sortOrder: 0);
        var gate = gateObject.AddComponent<JPrivacyPolicy>();
        var details = gateObject.AddComponent<JPPDetails>();

        var view = Panels.Backdrop(canvas.Transform, "ConsentView");
        var box = Panels.Panel(view.Transform, "Consent", new Vector2(640f, 400f));
        Panels.Text(box.Transform, "Title", "", 40, new Vector2(580f, 60f), new Vector2(0f, 150f)).Localized(AllLanguages.menuPrivacyPolicy);
        Panels.Text(box.Transform, "Message", "", 24, new Vector2(560f, 170f), new Vector2(0f, 30f)).Localized(AllLanguages.privacyConsent);
        Panels.Caption(Panels.Button(box.Transform, "Read", "", new Vector2(360f, 50f), new Vector2(0f, -90f), Panels.quiet, details.show))
            .Localized(AllLanguages.privacyRead);
        Panels.Caption(Panels.Button(box.Transform, "Decline", "", new Vector2(200f, 60f), new Vector2(-130f, -160f), Panels.quiet, gate.onExit))
            .Localized(AllLanguages.privacyDecline);
        Panels.Caption(Panels.Button(box.Transform, "Accept", "", new Vector2(200f, 60f), new Vector2(130f, -160f), Panels.accent, gate.onEnter))
            .Localized(AllLanguages.privacyAccept);
        // The question is answered before the game's pages exist, but in the size the player chose.
        box.GameObject.AddComponent<Zorvik.Game.content.ui.InterfaceScaled>();
        gate.view = view.GameObject;
        // Hidden until the gate has read the stored answer, so a returning player never sees the question.
        view.GameObject.SetActive(false);

        PolicyTextView.Build(details, canvas.Transform, "PolicyView");
    }
}
