using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

/// <summary>A gesture now and then, at random waits, only while the main page shows. A look: its waits come
/// from the looks' own random source, so that a hero shown on a page never shifts the draws of a run.</summary>
public sealed class CallAniRandom : Component
{
    public Animator? myAnimator;
    public string nameTrigger = "TriPlay";
    /// <summary>The range of the wait in seconds.</summary>
    public Vector2 timeRandom = new(1f, 5f);

    protected override void Start() => ScheduleNext();

    public void PlayAnimation()
    {
        var parent = Transform.Parent;
        bool shown = GameObject.ActiveSelf && (parent is null || parent.GameObject.ActiveSelf)
            && Modules.containMainGame && Modules.containMainGame.ActiveSelf;
        if (shown && myAnimator) myAnimator.SetTrigger(nameTrigger);
        ScheduleNext();
    }

    private void ScheduleNext() => Invoke(nameof(PlayAnimation), Zorvik.Game.track.look.LookRandom.shared.Range(timeRandom.X, timeRandom.Y));
}
