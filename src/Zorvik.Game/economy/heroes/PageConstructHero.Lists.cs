/*
 * Builds the hero and board lists gradually and holds the row helpers they share. A load clears
 * the old rows, raises a flag and sets a counter to zero; FixedUpdate then adds one row per step
 * until the counter reaches the template count, and a last step scrolls to the chosen row. Each
 * row gets its own preview stage holding a live copy of its template, and the stage is destroyed
 * with the row.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

public sealed partial class PageConstructHero
{
    /// <summary>How the thumbnails are seen: from the front, a little above.</summary>
    private static readonly Vector3 heroView = new(0f, 1.4f, -5.2f);
    private static readonly Vector3 boardView = new(0f, 0.6f, -3.4f);
    private static readonly Vector3 boardAngles = new(50f, -215f, -10f);
    /// <summary>
    /// Distance between neighbouring stages, and between the hero lane and the board lane, in world
    /// units.
    /// </summary>
    private const float stageSpacing = 12f;
    private const int thumbnailPixels = 192;
    private static readonly Color stageBackground = Color.FromBytes(44, 60, 96);

    private bool mesLoadListHero, mesLoadListSkis;
    private int runLoadListHero, runLoadListSkis;
    /// <summary>
    /// Row index of the chosen item, set while its row is built and read by the final scroll. It
    /// keeps its earlier value when no row matches.
    /// </summary>
    private int indexChooseHero, indexChooseSkis;

    /// <summary>A list is still being built.</summary>
    public bool isBuildingLists => mesLoadListHero || mesLoadListSkis;

    /// <summary>
    /// Only prepares the build; rows appear in later physics steps. Calling it during a build
    /// starts again from the first template.
    /// </summary>
    public void LoadListHero()
    {
        ClearRows(contentHero);
        mesLoadListHero = true;
        runLoadListHero = 0;
    }

    public void LoadListSkis()
    {
        ClearRows(contentSkis);
        mesLoadListSkis = true;
        runLoadListSkis = 0;
    }

    /// <summary>
    /// The two builds are independent, so one step can add a row to both lists.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (mesLoadListHero) BuildHeroRow();
        if (mesLoadListSkis) BuildBoardRow();
    }

    private void BuildHeroRow()
    {
        // The end is noticed one step after the last row: three templates take three steps for
        // rows and a fourth to scroll. An empty list ends on its first step.
        if (runLoadListHero >= Modules.listHeroUse.Count)
        {
            mesLoadListHero = false;
            ScrollTo(contentHero, valueScrollHero, indexChooseHero);
            return;
        }
        int k = runLoadListHero;
        var template = Modules.listHeroUse[k];
        // A template without this controller still takes a row, so row indexes stay equal to
        // template indexes.
        var hero = template.GetComponent<HeroController>();
        string code = hero?.idHero ?? "";
        var (row, stage) = NewRow(itemTempHero, contentHero, template, code, "ButtonHeroClick", k, heroView);
        var thumb = World.Instantiate(template, stage.Transform);
        thumb.Transform.LocalPosition = pointShowThumHero;
        thumb.Transform.LocalScale = scaleShowThumHero;
        thumb.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 180f, 0f));
        var shown = thumb.GetComponent<HeroController>();
        if (shown)
        {
            shown.SetupShowMenu(2);
            shown.CallAniMenu(shown.aniIdleMenu, 1f, true);
        }
        // The choice is compared as each row is built, so a click during the build counts for the
        // rows still to come.
        Select(row, thumb, code == codeHeroChoose, () => indexChooseHero = k);
        runLoadListHero = k + 1;
    }

    private void BuildBoardRow()
    {
        if (runLoadListSkis >= Modules.listSkisUse.Count)
        {
            mesLoadListSkis = false;
            ScrollTo(contentSkis, valueScrollSkis, indexChooseSkis);
            return;
        }
        int k = runLoadListSkis;
        var template = Modules.listSkisUse[k];
        string code = template.GetComponent<SkisController>()?.idSkis ?? "";
        var (row, stage) = NewRow(itemTempSkis, contentSkis, template, code, "ButtonSkisClick", k, boardView);
        var thumb = World.Instantiate(template, stage.Transform);
        thumb.Transform.LocalPosition = pointShowThumSkis;
        thumb.Transform.LocalScale = scaleShowThumSkis;
        thumb.Transform.LocalRotation = Euler.ToQuaternion(boardAngles);
        // Must equal the rotation set just above, because StopRotate puts the board back to
        // originAngle.
        thumb.AddComponent<RotateZModels>().originAngle = boardAngles;
        Select(row, thumb, code == codeSkisChoose, () => indexChooseSkis = k);
        runLoadListSkis = k + 1;
    }

    /// <summary>A row from its template under the list, with its badge, its code and its preview stage.</summary>
    private (ChangeImageClick row, PreviewStage stage) NewRow(GameObject? rowTemplate, RectTransform? content, GameObject template, string code, string operation, int k, Vector3 view)
    {
        var rowObject = rowTemplate ? World.Instantiate(rowTemplate, content ? content.Transform : Transform) : World.CreateObject("Row", Transform);
        // Named by its code, so a row can be found (and pressed by a script) whatever its place in the list.
        rowObject.Name = (rowTemplate ? rowTemplate.Name : "Row") + code;
        var row = rowObject.GetComponent<ChangeImageClick>() ?? rowObject.AddComponent<ChangeImageClick>();
        row.codeObject = code;
        row.page = GameObject;
        var button = rowObject.GetComponent<Button>();
        button?.OnClick.AddListener(() => row.ButtonClick(operation));
        // The badge is looked for on the row's first child only, so the order of children in the
        // row template matters.
        var badge = rowObject.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<Image>();
        ShowBadge(badge, SaleBadge.Of(template));
        var parent = stageParent ?? Transform;
        // The operation name also picks the lane, so its text must match the one BuildHeroRow
        // passes. Heroes stand at y 0 and boards at y 12; the board with index 2 gets its stage at
        // (24, 12, 0).
        float lane = operation == "ButtonHeroClick" ? 0f : stageSpacing;
        var stage = PreviewStage.Create(parent, "Stage" + code, new Vector3(k * stageSpacing, lane, 0f), view, thumbnailPixels, stageBackground);
        var thumbImage = Modules.GetChildGameObject(rowObject, "Thumb")?.GetComponent<Image>();
        if (thumbImage) stage.ShowOn(thumbImage);
        // The stage hangs under stageParent or the page, not under the row, so without this owner
        // it would outlive the row at each reload.
        rowObject.AddComponent<StageOwner>().stage = stage.GameObject;
        return (row, stage);
    }

    private static void Select(ChangeImageClick row, GameObject thumb, bool chosen, Action remember)
    {
        row.thumbnail = thumb;
        if (chosen)
        {
            row.OpenImageFront();
            remember();
        }
        else
        {
            row.CloseImageFront();
        }
    }

    /// <summary>
    /// Without a sale the badge turns transparent but stays active. The sale branch sets full alpha
    /// again, since the detail icons are reused from one item to the next.
    /// </summary>
    private static void ShowBadge(Image? badge, Sprite? sale)
    {
        if (!badge) return;
        if (sale is not null)
        {
            badge.Sprite = sale;
            badge.Color = new Color(1f, 1f, 1f, 1f);
        }
        else
        {
            badge.Color = new Color(1f, 1f, 1f, 0f);
        }
    }

    private void ClearRows(RectTransform? content)
    {
        if (!content) return;
        // Loops over a copy of the children, so destroying them cannot disturb the enumeration.
        foreach (var child in content.Transform.Children.ToList()) Destroy(child.GameObject);
    }

    private static void ScrollTo(RectTransform? content, List<float> offsets, int index)
    {
        // An index with no offset leaves the scroll where it is. Otherwise only x changes: offsets
        // 0, -180 with index 1 give x -180.
        if (!content || index < 0 || index >= offsets.Count) return;
        content.AnchoredPosition = new Vector2(offsets[index], content.AnchoredPosition.Y);
    }

    private IEnumerable<ChangeImageClick> Rows(RectTransform? content)
    {
        if (!content) yield break;
        foreach (var child in content.Transform.Children)
        {
            var row = child.GameObject.GetComponent<ChangeImageClick>();
            // Rows already marked for destruction can still be children here, so they are skipped.
            if (row && !child.GameObject.IsDestroyPending) yield return row;
        }
    }
}
