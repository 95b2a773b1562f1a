using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>The menu's channel buttons: the privacy-policy, more-games and account buttons and the support
/// address, each shown as the channel record says once it arrives.</summary>
public sealed class AdShowView : Component
{
    public Camera? iconCamera;
    public Button? policyButton;
    public Button? moreButton;
    public Button? resButton;
    public Label? emailText;

    protected override void Start()
    {
        policyButton?.OnClick.AddListener(AdShow.AdYscl);
        moreButton?.OnClick.AddListener(AdShow.AdMore);
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj record) => Apply(record));
    }

    private void Apply(ChannelObj record)
    {
        Show(policyButton, record.ysclBtn);
        Show(moreButton, record.moreGames);
        Show(resButton, record.showLogout);
        Show(emailText, record.showMail);
        if (emailText)
            emailText.Text = (ChineseDevice.Is(World.Device.SystemLanguage) ? "客服邮箱:" : "Email:") + record.mail;
    }

    private static void Show(Component? part, bool shown)
    {
        if (part)
            part.GameObject.SetActive(shown);
    }
}
