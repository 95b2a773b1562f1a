using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.online.race;

/// <summary>The colours of the result stage behind the hero's pose: green-gold for a win, dark red for a loss.</summary>
public sealed class ColorBGWinLose : Component
{
    public Material? matBackground;
    public Material? matGlow;
    public static readonly Color standardWin = new(0.16f, 0.55f, 0.24f);
    public static readonly Color standardLose = new(0.45f, 0.1f, 0.12f);

    public Color winBackground = standardWin;
    public Color loseBackground = standardLose;
    public Color winGlow = new(1f, 0.86f, 0.3f);
    public Color loseGlow = new(0.9f, 0.35f, 0.3f);

    public void SetColor(bool won)
    {
        if (matBackground is not null)
            matBackground.Color = won ? winBackground : loseBackground;
        if (matGlow is not null)
            matGlow.Color = won ? winGlow : loseGlow;
    }
}
