using System.Runtime.CompilerServices;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Colours the interface of a world draws in place of others, matched exactly (alpha aside): images, label
/// colours and the colours of text markup alike. A game swaps the colours that carry meaning (a warning, a
/// success) for another scheme this way, at once and on every page, without each page knowing of it.
/// </summary>
public sealed class UiPalette
{
    private static readonly ConditionalWeakTable<World, UiPalette> ByWorld = new();

    private Dictionary<Color, Color> _swaps = [];

    public static UiPalette Of(World world) => ByWorld.GetValue(world, static _ => new UiPalette());

    /// <summary>Changes whenever the swaps change; labels lay out their colours again then.</summary>
    public int Revision { get; private set; }

    /// <summary>Draws each key colour as its value from now on (none: every colour as it is).</summary>
    public void Set(IReadOnlyDictionary<Color, Color> swaps)
    {
        _swaps = swaps.ToDictionary(pair => pair.Key.WithAlpha(1f), pair => pair.Value.WithAlpha(1f));
        Revision++;
    }

    /// <summary>The colour drawn for <paramref name="color"/>, with its own alpha.</summary>
    public Color Map(Color color) =>
        _swaps.Count > 0 && _swaps.TryGetValue(color.WithAlpha(1f), out var to) ? to.WithAlpha(color.A) : color;
}
