using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.flow;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The curtain between the loading screen and the game: a full-screen panel that grows from the centre to
/// cover the screen ("TriClose"); made open, it covers the new scene at first and fades away (<see cref="RunEffectPanel"/>).
/// </summary>
public static class TransitionPanel
{
    private static readonly Color curtain = new(0.09f, 0.13f, 0.24f);

    public static GameObject Build(GameObject canvas, bool startOpen)
    {
        var rect = Fill(canvas, "EffectPanel");
        // A curtain only hides the switch; it never swallows a tap.
        Panel(rect, curtain).RaycastTarget = false;
        var panel = rect.GameObject;
        var covered = Vector3.One;
        var uncovered = new Vector3(0f, 0f, 1f);
        var hidden = new AnimationClip("Hidden", WrapMode.ClampForever).AddScale("", [0f], [startOpen ? covered : uncovered]);
        var close = new AnimationClip("Close", WrapMode.Once).AddScale("", [0f, 0.5f], [uncovered, covered]);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Curtain")
            .AddState("Rest", hidden).AddState("Closing", close)
            .OnTrigger(null, "Closing", "TriClose");
        var effect = panel.AddComponent<RunEffectPanel>();
        effect.startOpen = startOpen;
        return panel;
    }
}
