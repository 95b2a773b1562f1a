using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;

namespace Zorvik.Game.flow;

/// <summary>A transition panel: opens when created (and goes after <see cref="timeRun"/>), closes on request.</summary>
public sealed class RunEffectPanel : Component
{
    public bool startOpen = true;
    public float timeRun = 1.1f;

    protected override void Awake()
    {
        if (!startOpen) return;
        GetComponent<Animator>()?.SetTrigger("TriOpen");
        Destroy(GameObject, timeRun);
    }

    public void CallClose() => GetComponent<Animator>()?.SetTrigger("TriClose");
}
