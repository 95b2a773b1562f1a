using Zorvik.Engine.Core;

namespace Zorvik.Game.hero;

/// <summary>On a model that can be worn by the hero (a board, the shoes, the magnet): where it goes on each body.</summary>
public sealed class ItemAddHero : Component
{
    public List<SetupItemBody> setupItem = [];
}
