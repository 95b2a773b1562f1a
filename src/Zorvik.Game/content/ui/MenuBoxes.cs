using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.missions;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.online.sharing;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The boxes the menu opens over itself: the settings panel with its language list, the missions and
/// challenge dialogs, and the share, rate and invite boxes. Each starts hidden; the menu's buttons show them
/// (the share button the share box; two buttons below the challenge's the rate and invite boxes, the rate
/// button only when a store page is configured). Built
/// after the menu and run interfaces, so they lie above both.
/// </summary>
public static class MenuBoxes
{
    public static void Build(GameObject canvas, PageMainGame page)
    {
        var boxes = Fill(canvas, "MenuBoxes");
        var setting = SettingsPanelView.Create(boxes.Transform);
        page.mesSetting = setting.GameObject;
        page.listLanguageBox = setting.listLanguages;
        var (missions, challenge) = OfferDialogView.Create(boxes.Transform);
        page.missionsBox = missions.GameObject;
        page.challengeBox = challenge.GameObject;

        var (share, rate, invite) = SharingView.Create(boxes.Transform);
        page.inviteFBBox = invite.GameObject;
        page.rateBox = rate;
        var menu = page.containUIMenu!;
        Modules.GetChildGameObject(menu, "ButtonShare")?.GetComponent<Button>()?.OnClick.AddListener(share.Open);
        var right = new Vector2(1f, 1f);
        var small = new Vector2(72f, 72f);
        var rateButton = Button(menu, "ButtonRate", right, new Vector2(-24f, -372f), small, buttonBlue, Icons.star, AllLanguages.menuRate, () => Opened(rate));
        // Rating leads to the configured store page; with none, there is nothing to offer.
        rateButton.GameObject.SetActive(Modules.ratePage.Length > 0);
        Button(menu, "ButtonInvite", right, new Vector2(-24f, -488f), small, buttonOrange, Icons.hero, AllLanguages.menuInvite, () => Opened(invite));
    }

    private static void Opened(SocialBox box)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        box.Open();
    }
}
