using System.Globalization;
using System.Numerics;
using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.state;
using Zorvik.Game.track;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.replay;

/// <summary>
/// Moves a ghost along its recorded path: as far ahead of the player (or behind) as the recorded run was at the
/// same tick, in its lane and at its height. Runs after the track has scrolled. Shows the gap in metres on the
/// run's display, with the ghost's mark at the top edge when it is out of sight ahead and at the bottom when
/// it is out of sight behind.
/// </summary>
public sealed class GhostRunner : Component
{
    /// <summary>How far ahead or behind a ghost is still drawn, in metres; beyond it the mark stands for it.</summary>
    public float visibleRange = 60f;

    internal static GhostRunner? shown;
    private IReadOnlyList<GhostSample> path = [];
    private PageMainGame? page;
    private TerrainController? track;
    private Label? gap;
    private RectTransform? mark;
    private GameObject? model;

    /// <summary>The ghost's gap to the player in metres: positive while the ghost is ahead.</summary>
    public double gapMetres { get; private set; }

    internal void Follow(IReadOnlyList<GhostSample> ghostPath, PageMainGame runPage)
    {
        path = ghostPath;
        page = runPage;
        track = runPage.GetComponent<TerrainController>();
        model = Transform.Find("Model")?.GameObject;
        shown = this;
        if (runPage.containUIPlay)
        {
            mark = Rect(runPage.containUIPlay, "GhostMark", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(180f, 44f));
            ShadedPanel(mark);
            gap = Text(mark.GameObject, "TextGhostGap", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 40f), 26, Alignment.MiddleCenter, new Zorvik.Engine.Rendering.Color(0.75f, 0.9f, 1f));
        }
        LateUpdate();
    }

    /// <summary>The ghost and its mark go.</summary>
    internal void Leave()
    {
        if (ReferenceEquals(shown, this)) shown = null;
        if (mark) Destroy(mark.GameObject);
        Destroy(GameObject);
    }

    protected override void LateUpdate()
    {
        if (!page || !track || path.Count == 0) return;
        var (distance, x, y) = GhostPath.At(path, ReplaySession.Tick);
        gapMetres = distance - track.distanceRun;
        var hero = Modules.mainCharacter;
        float heroZ = hero ? hero.Transform.Position.Z : 0f;
        Transform.Position = new Vector3(x, Modules.pointHeroTerrain + y, heroZ + (float)gapMetres);
        bool inSight = Math.Abs(gapMetres) <= visibleRange;
        if (model) model.SetActive(inSight);
        if (!gap || !mark) return;
        long metres = (long)Math.Round(gapMetres, MidpointRounding.ToEven);
        gap.Text = string.Create(CultureInfo.InvariantCulture, $"{(metres > 0 ? "+" : metres < 0 ? "-" : "")}{Math.Abs(metres)} m");
        // Out of sight the mark moves to the edge the ghost is beyond.
        mark.AnchorMin = mark.AnchorMax = new Vector2(0.5f, inSight || gapMetres > 0 ? 1f : 0f);
        mark.AnchoredPosition = new Vector2(0f, inSight || gapMetres > 0 ? -250f : 150f);
    }
}
