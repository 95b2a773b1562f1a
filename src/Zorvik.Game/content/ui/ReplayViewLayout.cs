using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The replay view over the run: a red REPLAY mark at the top so it never reads as live play, and at the
/// bottom one shaded bar with back, pause, the three speeds, the progress and the elapsed and total time. Its
/// boxes (the end with the run's result, the replay that went another way, the file that was refused) stand
/// in front of the frozen run. An invisible sheet behind all of it takes every press the run's own
/// buttons would have had.
/// </summary>
internal static class ReplayViewLayout
{
    private static readonly Vector2 middle = new(0.5f, 0.5f);
    private static readonly Color markRed = Color.FromBytes(214, 48, 49);

    public static ReplayView Build(World world)
    {
        var canvas = Ui.NewCanvas(world, "CanvasReplayView", 30).GameObject;
        var view = canvas.AddComponent<ReplayView>();
        ReplayView.instance = view;
        var sheet = Ui.Fill(canvas, "TakesPresses");
        Ui.Panel(sheet, Color.Clear);

        // The mark, the bar and the boxes grow with the interface size as the run's display does, in a room of its units.
        var controls = Ui.Fill(canvas, "ReplayControls").GameObject;
        view.mark = Mark(controls);
        var pause = ControlBar(controls, view);
        BackStack.Mark(canvas, view.Leave, pause);

        view.endBox = EndBox(controls, view);
        view.wentOffBox = MessageBox(controls, "BoxWentOff", null, out view.wentOffText, view);
        view.refusedBox = MessageBox(controls, "BoxRefused", AllLanguages.replayRefused, out view.refusedText, view);
        var places = new WidgetPlaces(controls, "ReplayBar");
        var boxes = new[] { view.endBox, view.wentOffBox, view.refusedBox }.Select(b => new WidgetPlaces(b, "Panel", "TextMessage")).ToArray();
        InterfaceScaledFrame.AddTo(controls, (room, _) => Arrange(places, boxes, room));
        Ui.OverWorld(view.bar!);
        canvas.SetActive(false);
        return view;
    }

    /// <summary>In a room smaller than the view's own (a large interface size): a bar wider than the room takes its
    /// width less a margin each side, its progress giving way; and a box stands between the mark and the bar, a box
    /// too tall for that gap giving up the height of its message.</summary>
    private static void Arrange(WidgetPlaces bar, WidgetPlaces[] boxes, Vector2 room)
    {
        bar.Restore();
        foreach (var box in boxes) box.Restore();
        if (room.X < barSize.X + 2f * barMargin)
            bar.Place("ReplayBar", bar.Offset("ReplayBar"), new Vector2(room.X - 2f * barMargin, barSize.Y));
        if (!InterfaceScaledFrame.IsCompact(room)) return;
        float markBottom = markTop + markHeight + 2f;
        float barTop = barMargin + barSize.Y;
        float gap = room.Y - markBottom - barTop;
        foreach (var box in boxes)
        {
            var panel = box.Size("Panel");
            float height = MathF.Min(panel.Y, gap);
            box.Place("Panel", new Vector2(0f, (barTop - markBottom) / 2f), new Vector2(panel.X, height));
            if (box.Shown("TextMessage"))
                box.Place("TextMessage", box.Offset("TextMessage"), box.Size("TextMessage") - new Vector2(0f, panel.Y - height));
        }
    }

    private const float markTop = 18f;
    private const float markHeight = 54f;

    private static GameObject Mark(GameObject canvas)
    {
        var mark = Ui.Rect(canvas, "ReplayMark", new Vector2(0.5f, 1f), new Vector2(0f, -markTop), new Vector2(250f, markHeight));
        Image(mark, markRed);
        var dot = Ui.Rect(mark.GameObject, "Dot", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(22f, 22f));
        Ui.Panel(dot, Color.White, Icons.round).RaycastTarget = false;
        var beat = dot.GameObject.AddComponent<PulseScale>();
        beat.amount = 0.2f;
        beat.period = 1f;
        var caption = Shrinking(Text(mark.GameObject, "Caption", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(190f, 48f), 32, Alignment.MiddleCenter));
        caption.GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.replayMark;
        return mark.GameObject;
    }

    private static readonly Vector2 barSize = new(900f, 88f);
    private const float barMargin = 16f;
    private const float progressLeft = 396f;
    /// <summary>What the clock takes right of the progress.</summary>
    private const float progressRight = 174f;

    /// <summary>The control bar; returns the pause button, where the focus starts.</summary>
    private static Button ControlBar(GameObject canvas, ReplayView view)
    {
        var bar = Ui.Rect(canvas, "ReplayBar", new Vector2(0.5f, 0f), new Vector2(0f, barMargin), barSize);
        Image(bar, new Color(0.07f, 0.1f, 0.18f, 0.82f));
        view.bar = bar.GameObject;
        var left = new Vector2(0f, 0.5f);
        var back = IconButton(bar.GameObject, "ButtonBack", left, new Vector2(12f, 0f), new Vector2(64f, 64f), quiet, Icons.arrow, view.Leave);
        back.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.FollowsReadingDirection = true;
        var pause = IconButton(bar.GameObject, "ButtonPause", left, new Vector2(88f, 0f), new Vector2(64f, 64f), green, Icons.pause, view.TogglePause);
        view.pauseIcon = pause.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        view.pauseSprite = Icons.pause;
        view.playSprite = Icons.play;
        view.speedOn = accent;
        view.speedOff = quiet;
        for (int i = 0; i < ReplayView.speeds.Length; i++)
        {
            int index = i;
            var (speed, caption) = Button(bar.GameObject, "ButtonSpeed" + ReplayView.speeds[i], left, new Vector2(172f + i * 70f, 0f), new Vector2(62f, 52f), quiet, () => view.SetSpeed(index), 26);
            caption.Text = ReplayView.speeds[i] + "x";
            view.speedFaces[i] = speed.TargetGraphic as Image;
        }
        view.progress = Bar(bar.GameObject, "Progress", left, new Vector2(progressLeft, 0f), new Vector2(barSize.X - progressLeft - progressRight, 18f));
        // Between the speeds and the clock, however wide the bar.
        var track = view.progress.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        track.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        track.SizeDelta = new Vector2(-(progressLeft + progressRight), 18f);
        view.clock = Text(bar.GameObject, "TextClock", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(150f, 48f), 26, Alignment.MiddleRight);
        view.clock.Text = "0:00 / 0:00";
        return pause;
    }

    private static GameObject Box(GameObject canvas, string name, Vector2 size, out GameObject panelObject)
    {
        var box = Ui.Fill(canvas, name);
        Image(box, new Color(0f, 0f, 0f, 0.6f), Sprite.White);
        var panelRect = Ui.Rect(box.GameObject, "Panel", middle, Vector2.Zero, size);
        Image(panelRect, panel);
        panelObject = panelRect.GameObject;
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    private static GameObject EndBox(GameObject canvas, ReplayView view)
    {
        var box = Box(canvas, "BoxEnd", new Vector2(600f, 300f), out var p);
        var title = Shrinking(Text(p, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(560f, 56f), 40, Alignment.MiddleCenter, accent));
        title.GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.replayEnd;
        // The run's result on three chips in a row: score, coins, and distance under an arrow pointing down the track.
        view.endScore = Chip(p, "Score", Icons.trophy, -190f);
        view.endCoins = Chip(p, "Coins", Icons.coin, 0f);
        view.endDistance = Chip(p, "Distance", Icons.arrow, 190f);
        var arrow = Modules.GetChildGameObject(view.endDistance.Transform.Parent!.GameObject, "Icon")!.GetComponent<RectTransform>()!;
        arrow.Pivot = middle;
        arrow.AnchoredPosition += new Vector2(arrow.SizeDelta.X / 2f, 0f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var (again, _) = Button(p, "ButtonWatchAgain", new Vector2(0.5f, 0f), new Vector2(-135f, 24f), new Vector2(250f, 72f), green, view.WatchAgain, 28, AllLanguages.replayWatchAgain);
        Button(p, "ButtonBack", new Vector2(0.5f, 0f), new Vector2(135f, 24f), new Vector2(250f, 72f), blue, view.Leave, 28, AllLanguages.replayBack);
        BackStack.Mark(box, view.Leave, again);
        return box;
    }

    private static Label Chip(GameObject panelObject, string name, Sprite icon, float x)
    {
        var value = Counter(panelObject, name, icon, new Vector2(0.5f, 1f), new Vector2(x, -100f), 180f);
        value.Transform.Parent!.GameObject.GetComponent<Image>()!.Color = row;
        return Shrinking(value);
    }

    private static GameObject MessageBox(GameObject canvas, string name, IReadOnlyList<string>? titleRow, out Label? message, ReplayView view)
    {
        var box = Box(canvas, name, new Vector2(640f, 340f), out var p);
        float top = -24f;
        if (titleRow is not null)
        {
            var title = Shrinking(Text(p, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(600f, 56f), 36, Alignment.MiddleCenter, accent));
            title.GameObject.AddComponent<LocalizedLabel>().row = titleRow;
            top -= 60f;
        }
        message = Shrinking(Text(p, "TextMessage", new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(580f, titleRow is null ? 190f : 140f), titleRow is null ? 32 : 24, Alignment.MiddleCenter, titleRow is null ? text : dim));
        var (back, _) = Button(p, "ButtonBack", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(260f, 72f), blue, view.Leave, 28, AllLanguages.replayBack);
        BackStack.Mark(box, view.Leave, back);
        return box;
    }
}
