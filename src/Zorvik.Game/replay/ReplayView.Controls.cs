/*
 * Puts the state of a watched replay on the screen: one box at a time over the run, the pause and
 * speed controls, and the progress with its times. ShowBox records which box is up, and Pace then
 * reads that to hold or step the world and calls ShowControls. ShowProgress runs from Update on
 * its own, reading the session's tick.
 */
using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;

namespace Zorvik.Game.replay;

/// <summary>What the view shows: its bar (back, pause, the speeds, the progress with its times) and its boxes.</summary>
public sealed partial class ReplayView
{
    internal GameObject? bar, mark;
    internal Label? clock;
    internal Image? progress;
    internal Image? pauseIcon;
    internal Sprite? pauseSprite, playSprite;
    internal readonly Image?[] speedFaces = new Image?[speeds.Length];
    internal Color speedOn, speedOff;
    internal GameObject? endBox, wentOffBox, refusedBox;
    internal Label? endScore, endCoins, endDistance, wentOffText, refusedText;

    /// <summary>
    /// The -1 equals no real second or total, so the first ShowProgress writes the clock.
    /// </summary>
    private int shownSecond = -1, shownTotal = -1;

    /// <summary>
    /// Callers that start or stop a run call Pace afterwards, since the world's steps depend on the
    /// box set here.
    /// </summary>
    private void ShowBox(ViewBox kind)
    {
        box = kind;
        if (bar) bar.SetActive(kind != ViewBox.refused);
        // A refused file never plays: nothing on the screen is a replay then.
        if (mark) mark.SetActive(kind != ViewBox.refused);
        if (endBox) endBox.SetActive(kind == ViewBox.end);
        if (wentOffBox) wentOffBox.SetActive(kind == ViewBox.wentOff);
        if (refusedBox) refusedBox.SetActive(kind == ViewBox.refused);
        if (kind == ViewBox.end && watched is not null)
        {
            // Without a reached checkpoint the recorded final one supplies the result.
            var end = playback?.reached ?? watched.Final;
            endScore!.Text = Words.Number(end.score);
            endCoins!.Text = Words.Number(end.coins);
            endDistance!.Text = Words.Number((long)end.Metres) + " m";
        }
        if (kind == ViewBox.wentOff && playback is not null) wentOffText!.Text = WentOffText(playback.wentOffAt);
    }

    private void ShowControls()
    {
        if (pauseIcon) pauseIcon.Sprite = paused ? playSprite : pauseSprite;
        // Index 2, speed 4, lights the third face.
        for (int i = 0; i < speedFaces.Length; i++)
            if (speedFaces[i] is { } face) face.Color = i == speedIndex ? speedOn : speedOff;
    }

    private void ShowProgress()
    {
        if (watched is null || !clock || !progress) return;
        // A replay ending at tick 0 would divide by zero; with 1 it gives 0 / 1, an empty bar.
        int end = Math.Max(1, watched.EndTick);
        int tick = ReplaySession.playback is null ? 0 : Math.Min(ReplaySession.Tick, end);
        progress.FillAmount = tick / (float)end;
        int second = tick / ReplayFormat.ticksPerSecond;
        // The bar moves at each call, but the text is rebuilt only when its second or the total
        // changes.
        if (second == shownSecond && end == shownTotal) return;
        shownSecond = second;
        shownTotal = end;
        clock.Text = $"{Clock(tick)} / {Clock(end)}";
    }
}
