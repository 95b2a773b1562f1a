using Zorvik.Engine.Rendering;

namespace Zorvik.Game.content.economy;

/// <summary>How one board of the catalogue looks and sells: code, description index, price, colours and its silhouette.</summary>
internal sealed record BoardLook(string code, int noteSkis, float cost, Color deck, Color trim, Color glow, BoardShape shape, bool onSale = false);
