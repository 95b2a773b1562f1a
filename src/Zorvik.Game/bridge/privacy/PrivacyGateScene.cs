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

    private const string consentText =
        "Your progress and settings stay on this computer. When you play online, your display name, best score " +
        "and country are sent to the leaderboard. Please read and accept the privacy policy to play.";

    private const string consentTextChinese =
        "你的进度和设置保存在这台电脑上。在线游戏时，你的显示名称、最高分和国家或地区会发送到排行榜。请阅读并接受隐私政策后开始游戏。";

    public static SceneDefinition definition { get; } = new(name, Build);

    private static void Build(World world)
    {
        world.CreateObject(ClientIdeMessage.objectName).AddComponent<ClientIdeMessage>();
        // First, so the two-language panels of every scene read the device's choice.
        world.CreateObject("LanguageManager").AddComponent<LanguageManager>();

        var gateObject = world.CreateObject("PrivacyCanvas");
        var canvas = Panels.OverlayCanvas(gateObject, sortOrder: 0);
        var gate = gateObject.AddComponent<JPrivacyPolicy>();
        var details = gateObject.AddComponent<JPPDetails>();

        var view = Panels.Backdrop(canvas.Transform, "ConsentView");
        var box = Panels.Panel(view.Transform, "Consent", new Vector2(640f, 400f));
        int chinese = AllLanguages.listLangShort.ToList().IndexOf("CN");
        Panels.Text(box.Transform, "Title", "", 40, new Vector2(580f, 60f), new Vector2(0f, 150f))
            .InTwoLanguages(AllLanguages.menuPrivacyPolicy[chinese], AllLanguages.menuPrivacyPolicy[0]);
        Panels.Text(box.Transform, "Message", "", 24, new Vector2(560f, 170f), new Vector2(0f, 30f)).InTwoLanguages(consentTextChinese, consentText);
        Panels.Caption(Panels.Button(box.Transform, "Read", "", new Vector2(300f, 50f), new Vector2(0f, -90f), Panels.quiet, details.show))
            .InTwoLanguages("阅读隐私政策", "READ THE POLICY");
        Panels.Caption(Panels.Button(box.Transform, "Decline", "", new Vector2(200f, 60f), new Vector2(-130f, -160f), Panels.quiet, gate.onExit))
            .InTwoLanguages("拒绝", "DECLINE");
        Panels.Caption(Panels.Button(box.Transform, "Accept", "", new Vector2(200f, 60f), new Vector2(130f, -160f), Panels.accent, gate.onEnter))
            .InTwoLanguages("接受", "ACCEPT");
        gate.view = view.GameObject;
        // Hidden until the gate has read the stored answer, so a returning player never sees the question.
        view.GameObject.SetActive(false);

        PolicyTextView.Build(details, canvas.Transform, "PolicyView");
    }
}
