using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.flow;

/// <summary>
/// A transition panel: one made open uncovers the new scene by fading away where it stands over
/// <see cref="fadeSeconds"/> (and goes after <see cref="timeRun"/>); one made closed covers on request. A
/// flat rectangle shrinking to the middle read as a navy box over the hero when the player tapped at once.
/// </summary>
public sealed class RunEffectPanel : Component
{
    public bool startOpen = true;
    public float timeRun = 1.1f;
    public float fadeSeconds = 0.5f;

    private float faded;

    protected override void Awake()
    {
        if (!startOpen) return;
        Destroy(GameObject, timeRun);
    }

    protected override void Update()
    {
        if (!startOpen || GetComponent<Image>() is not { } curtain) return;
        faded += Time.UnscaledDeltaTime;
        curtain.Color = curtain.Color.WithAlpha(1f - Math.Clamp(faded / fadeSeconds, 0f, 1f));
    }

    public void CallClose() => GetComponent<Animator>()?.SetTrigger("TriClose");
}
