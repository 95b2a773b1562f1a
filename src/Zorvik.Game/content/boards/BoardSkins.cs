using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.economy;
using Zorvik.Game.content.figures;
using Zorvik.Game.economy.heroes;

namespace Zorvik.Game.content.boards;

/// <summary>
/// The skin that makes a carried board look like the board in use: a template whose
/// <see cref="ChangeMeshHoverboard"/> holds the deck of every board.
/// </summary>
internal static class BoardSkins
{
    public static GameObject Build(World world)
    {
        var skin = world.CreateTemplate("SkinHoverboard");
        var change = skin.AddComponent<ChangeMeshHoverboard>();
        var deck = Mesh.Primitive(PrimitiveShape.Cube);
        change.listHoverboard.Add(new SetupMeshHoverboard(BoardFigure.code, deck, Palette.Of(BoardFigure.deckColour)));
        foreach (var (code, colour) in BoardCatalogue.decks)
            change.listHoverboard.Add(new SetupMeshHoverboard(code, deck, Palette.Of(colour)));
        return skin;
    }
}
