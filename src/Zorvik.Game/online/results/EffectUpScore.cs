using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;

namespace Zorvik.Game.online.results;

/// <summary>
/// A number that counts up on its label in physics steps while the label pulses: it turns towards
/// <see cref="colorEffect"/> and grows by <see cref="addSizeFont"/> over the first half, then goes back
/// over the second, and ends on the exact target in its start look. The count overshoots by one step's
/// worth on the step before the end, which reads as a little bounce. A new start counts from 0 again.
/// </summary>
public sealed class EffectUpScore : Component
{
    /// <summary>Steps in which the number rises to its target.</summary>
    public int timeEffect = 10;
    /// <summary>Steps of each half of the pulse, half of <see cref="timeEffect"/>.</summary>
    public int timeHalfEffect = 5;
    public Color colorEffect = new(1f, 0.9216f, 0.0157f, 1f);
    public int addSizeFont = 5;
    public Label? myText;
    public Color oldColor = Color.White;
    public float oldSize = 20f;

    public bool mesEffect;
    public bool runUp = true;
    public int runTime;
    public float scoreNew;
    public float scoreRun;
    public float stepScore;
    public Color stepColor = Color.White;
    public float stepSize;

    private bool taken;

    protected override void Start() => TakeLabel();

    private void TakeLabel()
    {
        if (taken) return;
        taken = true;
        timeHalfEffect = timeEffect / 2;
        myText = GetComponent<Label>();
        if (!myText) return;
        oldColor = myText.Color;
        oldSize = myText.FontSize;
    }

    public void StartEffect(float score)
    {
        // A page may count up on the very frame it opens, before this component's first frame.
        TakeLabel();
        scoreNew = score;
        stepScore = score / timeEffect;
        stepColor = Difference(colorEffect, oldColor) * (1f / timeHalfEffect);
        stepSize = addSizeFont / (float)timeHalfEffect;
        scoreRun = 0f;
        runTime = 0;
        mesEffect = true;
        runUp = true;
    }

    protected override void FixedUpdate()
    {
        if (!mesEffect || !myText) return;
        scoreRun += stepScore;
        Show(scoreRun);
        if (runTime < timeHalfEffect)
        {
            runTime += 1;
            float sign = runUp ? 1f : -1f;
            myText.Color = Sum(myText.Color, stepColor * sign);
            myText.FontSize = (int)MathF.Round(myText.FontSize + sign * stepSize, MidpointRounding.ToEven);
        }
        else if (runUp)
        {
            runUp = false;
            runTime = 0;
        }
        else
        {
            mesEffect = false;
            Show(scoreNew);
            myText.Color = oldColor;
            myText.FontSize = (int)MathF.Round(oldSize, MidpointRounding.ToEven);
        }
    }

    private void Show(float value) => myText!.Text = Words.Number((long)MathF.Round(value, MidpointRounding.ToEven));

    private static Color Difference(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private static Color Sum(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
