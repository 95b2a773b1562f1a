/*
 * Builds the template for the first board out of simple boxes and rods, then gives it the
 * components that let it be identified and worn. Build needs a World to create the template in and
 * returns the finished object. The code and deck colour are public because BoardSkins reads them
 * to list this board's look beside those from BoardCatalogue.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.heroes;
using Zorvik.Game.hero;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.boards;

/// <summary>
/// The first board, "Tourister 2000": a long deck with rounded ends, racing stripes and a glowing hover strip
/// underneath, hung under the feet of every hero body.
/// </summary>
public static class BoardFigure
{
    public const string code = "001";
    public static readonly Zorvik.Engine.Rendering.Color deckColour = Palette.Hex("#F2994A");

    /// <summary>
    /// The deck's top lies at 0.09 + 0.08 / 2 = 0.13, so the thin stripes centred at 0.135 rest on
    /// it instead of sinking in.
    /// </summary>
    public static GameObject Build(World world)
    {
        var board = world.CreateTemplate("Skis" + code);
        var deck = Palette.Of(deckColour);
        var stripe = Palette.Of(Palette.Hex("#FFFFFF"));
        var glow = Palette.Glow(Palette.Hex("#56CCF2"));
        var trim = Palette.Of(Palette.Hex("#333333"));
        Box(board, "Deck", new Vector3(0f, 0.09f, 0f), new Vector3(0.62f, 0.08f, 1.55f), deck);
        Rod(board, "NoseRound", new Vector3(0f, 0.09f, 0.78f), 0.62f, 0.08f, deck);
        Rod(board, "TailRound", new Vector3(0f, 0.09f, -0.78f), 0.62f, 0.08f, deck);
        Box(board, "StripeLeft", new Vector3(-0.13f, 0.135f, 0f), new Vector3(0.06f, 0.01f, 1.5f), stripe);
        Box(board, "StripeRight", new Vector3(0.13f, 0.135f, 0f), new Vector3(0.06f, 0.01f, 1.5f), stripe);
        Box(board, "Underside", new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.03f, 1.3f), trim);
        Box(board, "HoverStrip", new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.02f, 1.1f), glow);
        // Note index 0 comes before the 1 to 9 of BoardCatalogue; no price is set, so costSkis
        // keeps its default.
        var skis = board.AddComponent<SkisController>();
        skis.idSkis = code;
        skis.noteSkis = 0;
        BoardSparks.Add(board);
        var wearing = board.AddComponent<ItemAddHero>();
        foreach (var hero in HeroCatalogue.all)
            wearing.setupItem.Add(new SetupItemBody(hero.codeBody, HeroFigure.feetBone, Vector3.Zero, Vector3.Zero, Vector3.One));
        return board;
    }
}
