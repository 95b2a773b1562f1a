using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.state;
using Zorvik.Game.flow;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// Lays out the missions and challenge dialogs in the game's look (flat rounded panels over a dimmed
/// screen, white captions, the accent button) and the run's mission line. Each dialog is a hidden box
/// whose own object carries its controller, for the menu's buttons to open.
/// </summary>
public static class OfferDialogView
{
    private static readonly Vector2 boxSize = new(640f, 460f);
    /// <summary>The title's and the line's width: the box's less the close button's corner on each side.</summary>
    private const float titleWidth = 460f;

    /// <summary>
    /// Both dialogs under <paramref name="canvas"/> (a full-screen rectangle of the menu's canvas), and the
    /// <see cref="DailyOffers"/> runner on the canvas object itself, which stays active. Fills the mission
    /// icons of the game state when no scene has.
    /// </summary>
    public static (MissionsController missions, ChallengeController challenge) Create(Transform canvas)
    {
        if (Modules.listMissions.Count == 0)
            Modules.listMissions = MissionIcons.Requirements();
        if (Modules.listIconBonus.Count == 0)
            Modules.listIconBonus = MissionIcons.Rewards();
        var runner = canvas.GameObject.AddComponent<DailyOffers>();
        var missions = CreateMissions(canvas, runner);
        var challenge = CreateChallenge(canvas, runner);
        runner.missions = missions;
        runner.challenge = challenge;
        return (missions, challenge);
    }

    /// <summary>The run's mission line and challenge letters, at the top of <paramref name="parent"/>, each on
    /// a shaded panel so it reads over the sky and the track alike.</summary>
    public static MissionHud CreateHud(Transform parent)
    {
        var holder = Rect(parent, "MissionHud");
        holder.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        holder.Pivot = new Vector2(0.5f, 1f);
        holder.SizeDelta = new Vector2(420f, 100f);
        holder.AnchoredPosition = new Vector2(0f, -20f);
        var hud = holder.GameObject.AddComponent<MissionHud>();
        (hud.lineMissions, hud.textMissions) = Line(holder.Transform, "Missions", 22, new Vector2(300f, 38f), new Vector2(0f, 28f));
        // The item's icon at the line's left end; the text leaves it room.
        hud.iconMissions = Icon(hud.lineMissions.Transform, "IconMissions", new Vector2(-128f, 0f));
        hud.iconMissions.RectTransform.SizeDelta = new Vector2(32f, 32f);
        hud.textMissions.RectTransform.SizeDelta = new Vector2(240f, 38f);
        hud.textMissions.RectTransform.AnchoredPosition = new Vector2(18f, 0f);
        (hud.lineLetters, hud.textLetters) = Line(holder.Transform, "Letters", 32, new Vector2(360f, 48f), new Vector2(0f, -26f));
        // A puff of confetti out of the top of the screen, where the lines are, when one of them is done.
        hud.celebrationDone = content.ui.CelebrationLayer.Add(parent.GameObject, holder.GameObject, content.audio.CelebrationSounds.shared.missionDone,
            flow.celebration.Celebration.Puff(new Vector2(0.5f, 0.88f)));
        return hud;
    }

    private static (GameObject line, Label text) Line(Transform holder, string name, int fontSize, Vector2 size, Vector2 offset)
    {
        var line = Panels.Panel(holder, name + "Line", size, offset, Panels.shade);
        line.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return (line.GameObject, Panels.Text(line.Transform, name, "", fontSize, size));
    }

    private static MissionsController CreateMissions(Transform canvas, DailyOffers runner)
    {
        var (box, content) = Frame(canvas, "MissionsBox");
        var dialog = box.AddComponent<MissionsController>();
        BackStack.Mark(box, dialog.ButtonCloseClick);
        Fill(dialog, box, content, runner);
        dialog.iconRequire = Icon(content.Transform, "IconRequire", new Vector2(-150f, 10f));
        dialog.nameRequire = Panels.Text(content.Transform, "NameRequire", "", 24, new Vector2(240f, 34f), new Vector2(-150f, 74f));
        dialog.numRequire = Panels.Text(content.Transform, "NumRequire", "", 30, new Vector2(200f, 40f), new Vector2(-150f, -50f));
        var arrow = Icon(content.Transform, "Arrow", new Vector2(0f, 10f));
        arrow.Sprite = MissionIcons.Arrow();
        arrow.RectTransform.SizeDelta = new Vector2(56f, 56f);
        dialog.iconResult = Icon(content.Transform, "IconResult", new Vector2(150f, 10f));
        dialog.numResult = Panels.Text(content.Transform, "NumResult", "", 30, new Vector2(200f, 40f), new Vector2(150f, -50f));
        dialog.textProgress = Panels.Text(content.Transform, "Progress", "", 22, new Vector2(200f, 30f), new Vector2(-150f, -80f));
        return dialog;
    }

    private static ChallengeController CreateChallenge(Transform canvas, DailyOffers runner)
    {
        var (box, content) = Frame(canvas, "ChallengeBox");
        var dialog = box.AddComponent<ChallengeController>();
        BackStack.Mark(box, dialog.ButtonCloseClick);
        Fill(dialog, box, content, runner);
        var word = Panels.Text(content.Transform, "Word", "", 56, new Vector2(420f, 80f), new Vector2(-50f, 0f));
        // The word comes from the server: shown as it stands, never read as colour markup.
        word.RichText = false;
        word.Color = Panels.accent;
        dialog.textValueText = word;
        dialog.iconResult = Icon(content.Transform, "IconResult", new Vector2(210f, 0f));
        return dialog;
    }

    /// <summary>The dialog's box, hidden, with its backdrop and panel; returns the box and its content area.</summary>
    private static (GameObject box, GameObject content) Frame(Transform canvas, string name)
    {
        var root = Panels.Backdrop(canvas, name);
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", boxSize);
        var content = Rect(panel.Transform, "Content");
        content.SizeDelta = new Vector2(580f, 180f);
        content.AnchoredPosition = new Vector2(0f, 20f);
        return (root.GameObject, content.GameObject);
    }

    private static void Fill(OfferDialog dialog, GameObject box, GameObject content, DailyOffers runner)
    {
        Transform panel = box.Transform.Find("Panel")!;
        dialog.messageBox = box;
        dialog.parentContent = content;
        dialog.requestRunner = runner;
        // Narrow enough to stay clear of the close button in the corner; a long language shrinks to fit.
        dialog.textTitle = Fitting(Panels.Text(panel, "Title", "", 38, new Vector2(titleWidth, 56f), new Vector2(0f, 192f)));
        dialog.textInfo = Fitting(Panels.Text(panel, "Info", "", 26, new Vector2(titleWidth, 40f), new Vector2(0f, 140f)));
        dialog.textNoContent = Panels.Text(panel, "NoContent", "", 30, new Vector2(560f, 180f), new Vector2(0f, 20f));
        dialog.textNote = Panels.Text(panel, "Note", "", 18, new Vector2(560f, 80f), new Vector2(0f, -118f));
        var apply = Panels.Button(panel, "ApplyCancel", "", new Vector2(240f, 60f), new Vector2(0f, -190f), dialog.colorApply, dialog.ButtonApplyCancelClick);
        dialog.imageButApplyCancel = apply.GetComponent<Image>();
        dialog.textApplyCancel = Modules.GetChildGameObject(apply.GameObject, "Caption")!.GetComponent<Label>();
        Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), new Vector2(boxSize.X / 2f - 44f, boxSize.Y / 2f - 44f), Panels.quiet, dialog.ButtonCloseClick);
    }

    private static Label Fitting(Label label)
    {
        label.BestFit = true;
        label.MinFontSize = label.FontSize / 2;
        label.MaxFontSize = label.FontSize;
        return label;
    }

    private static Image Icon(Transform parent, string name, Vector2 offset)
    {
        var rect = Rect(parent, name);
        rect.SizeDelta = new Vector2(88f, 88f);
        rect.AnchoredPosition = offset;
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static RectTransform Rect(Transform parent, string name) =>
        parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();
}
