using Zorvik.Engine.Core;
using Zorvik.Game.economy.missions;
using Zorvik.Game.flow;
using Zorvik.Game.settings;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The boxes the menu opens over itself: the settings panel with its language list, and the missions and
/// challenge dialogs. Each starts hidden; the page's buttons show them. Built after the menu and run
/// interfaces, so they lie above both.
/// </summary>
public static class MenuBoxes
{
    public static void Build(GameObject canvas, PageMainGame page)
    {
        var boxes = Ui.Fill(canvas, "MenuBoxes");
        var setting = SettingsPanelView.Create(boxes.Transform);
        page.mesSetting = setting.GameObject;
        page.listLanguageBox = setting.listLanguages;
        var (missions, challenge) = OfferDialogView.Create(boxes.Transform);
        page.missionsBox = missions.GameObject;
        page.challengeBox = challenge.GameObject;
    }
}
