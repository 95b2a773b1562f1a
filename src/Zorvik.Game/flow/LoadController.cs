using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.flow;

/// <summary>
/// The loading screen: registers the pools, builds the track pool (several segments per physics step) from its
/// first frame while the bar fills from <see cref="colorStart"/> to <see cref="colorEnd"/>, and once the pool
/// stands and the screen has shown for <see cref="leastShownSeconds"/>, closes its panel over
/// <see cref="closeSeconds"/> and loads the main game as the only scene.
/// </summary>
public sealed class LoadController : Component
{
    public string nameSceneLoad = "MainGame";
    public GameObject? poolTerrains;
    public GameObject? poolOthers;
    public Image? imgProgress;
    public Color colorStart = new(1f, 0.55f, 0.1f);
    public Color colorEnd = new(0.3f, 0.85f, 0.3f);
    /// <summary>The panel that closes over the screen before the switch (carries <see cref="RunEffectPanel"/>).</summary>
    public GameObject? effectPanel;

    private const float progressStep = 0.02f;
    private const float leastShownSeconds = 1f;
    private const float closeSeconds = 1.2f;
    // The repeating progress call's times add up in single precision: its fiftieth call is a hair before 1 s.
    private const double stepRounding = 1e-3;

    private double shownAt;

    protected override void Start() => CallStart();

    public void CallStart()
    {
        Modules.poolTerrains = poolTerrains;
        Modules.poolOthers = poolOthers;
        shownAt = World.Time.Time;
        // The pool is built while the screen shows its first second, not after it: the start waits for the
        // longer of the two, not for both.
        Pool()?.CallStart();
        InvokeRepeating(nameof(UpdateProgress), 0f, progressStep);
    }

    public void UpdateProgress()
    {
        float fill = Pool()?.GetPercent() ?? 1f;
        if (imgProgress)
        {
            imgProgress.FillAmount = fill;
            imgProgress.Color = Color.Lerp(colorStart, colorEnd, fill);
        }
        if (fill < 1f || World.Time.Time - shownAt < leastShownSeconds - stepRounding) return;
        CancelInvoke(nameof(UpdateProgress));
        RunCheckpoints.Prepare([poolTerrains, poolOthers]);
        if (effectPanel)
        {
            effectPanel.SetActive(true);
            effectPanel.GetComponent<RunEffectPanel>()?.CallClose();
        }
        Invoke(nameof(LoadMainGame), closeSeconds);
    }

    public void LoadMainGame()
    {
        CancelInvoke();
        World.Scenes.LoadSceneAsync(nameSceneLoad);
        AdShow.AdLoadEnd();
    }

    private CreatePoolTerrains? Pool() => poolTerrains ? poolTerrains.GetComponent<CreatePoolTerrains>() : null;
}
