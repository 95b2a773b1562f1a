using Zorvik.Engine.Core;

namespace Zorvik.Game.hero;

/// <summary>The catalogue data of a board template: its code, price and description.</summary>
public sealed class SkisController : Component
{
    public string idSkis = "001";
    public float costSkis = 10000f;
    /// <summary>Index of the board's description in the language tables.</summary>
    public int noteSkis;
}
