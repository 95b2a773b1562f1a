using Zorvik.Engine.Core;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The body of a challenge pick-up: a grid of blocks (<see cref="LetterGlyphs.columns"/> ×
/// <see cref="LetterGlyphs.rows"/>, top row first) of which those of the letter shown are on.
/// </summary>
public sealed class ChallengeLetter : Component
{
    public List<GameObject> blocks = [];

    /// <summary>The letter this place shows, or "" while it shows none.</summary>
    public string letter { get; private set; } = "";

    public void Show(string shown)
    {
        letter = shown;
        for (int i = 0; i < blocks.Count; i++)
            blocks[i].SetActive(LetterGlyphs.Filled(shown, i % LetterGlyphs.columns, i / LetterGlyphs.columns));
    }
}
