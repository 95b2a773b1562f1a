using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.flow;

namespace Zorvik.Game.settings;

/// <summary>
/// The open and close animations of a box: "TriOpen" grows it into place with the box sound, "TriClose"
/// shrinks it a little and hides it at the end (through <see cref="DeactiveMessageBox"/>), so code that
/// only fires the trigger closes the box.
/// </summary>
public static class BoxAnimation
{
    private const float openSeconds = 0.15f;
    private const float closeSeconds = 0.1f;

    private static readonly AnimatorController controller = new AnimatorController("Box")
        .AddState("Shown", null)
        .AddState("Open", Scale("BoxOpen", 0.9f, 1f, openSeconds).AddEvent(0f, nameof(DeactiveMessageBox.PlayAudioShow)))
        .AddState("Close", Scale("BoxClose", 1f, 0.9f, closeSeconds).AddEvent(closeSeconds, nameof(DeactiveMessageBox.DeactiveBox)))
        .OnTrigger(null, "Open", "TriOpen")
        .OnTrigger(null, "Close", "TriClose");

    public static void Add(GameObject box)
    {
        box.AddComponent<DeactiveMessageBox>();
        box.AddComponent<Animator>().Controller = controller;
    }

    private static AnimationClip Scale(string name, float from, float to, float seconds) =>
        new AnimationClip(name).AddScale("", [0f, seconds], [new Vector3(from), new Vector3(to)]);
}
