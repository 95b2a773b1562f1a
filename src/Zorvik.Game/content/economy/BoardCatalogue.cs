/*
 * Turns a table of board looks into templates, one for each row. The public Build runs the private
 * one over the rows and collects the results in a list at once, so the templates exist when it
 * returns, in table order. The private Build lays the parts common to these boards, lets Outline
 * add the shape that sets each apart, and then attaches the components for identity, price, sale
 * badge and wearing. BoardSkins reads the same rows through decks, so a new row reaches both the
 * templates and the carried skins.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.heroes;
using Zorvik.Game.economy.heroes;
using Zorvik.Game.hero;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The boards after the first, in the order of their descriptions in the language tables: each with its
/// own outline and colours, a price that grows with how striking it is, and a sale badge on two of them.
/// Every board hangs under the feet of every hero body.
/// </summary>
public static class BoardCatalogue
{
    /// <summary>
    /// Row order is the order of the built list, and the second value goes to noteSkis: code 002
    /// has note 1, code 010 has note 9, following the first board's 0. Prices do not rise down the
    /// table (12000 is followed by 8000), so sorting by price would change the list order.
    /// </summary>
    private static readonly IReadOnlyList<BoardLook> looks =
    [
        new("002", 1, 3000f, Palette.Hex("#2D9CDB"), Palette.Hex("#E0E0E0"), Palette.Hex("#BB6BD9"), BoardShape.finned),
        new("003", 2, 5000f, Palette.Hex("#27AE60"), Palette.Hex("#1B1B1B"), Palette.Hex("#F2C94C"), BoardShape.split),
        new("004", 3, 6000f, Palette.Hex("#EB5757"), Palette.Hex("#FFFFFF"), Palette.Hex("#FF8A65"), BoardShape.arrow),
        new("005", 4, 12000f, Palette.Hex("#4F4F4F"), Palette.Hex("#B0BEC5"), Palette.Hex("#EB5757"), BoardShape.armoured, onSale: true),
        new("006", 5, 8000f, Palette.Hex("#FF9AC1"), Palette.Hex("#FFFFFF"), Palette.Hex("#FFD1DC"), BoardShape.bunny),
        new("007", 6, 15000f, Palette.Hex("#8E2C2C"), Palette.Hex("#F5DEB3"), Palette.Hex("#FFB02E"), BoardShape.guitar),
        new("008", 7, 30000f, Palette.Hex("#D4AF37"), Palette.Hex("#2A2A3A"), Palette.Hex("#2D9CDB"), BoardShape.winged, onSale: true),
        new("009", 8, 10000f, Palette.Hex("#3E8E41"), Palette.Hex("#A0522D"), Palette.Hex("#A0E7E5"), BoardShape.shell),
        new("010", 9, 20000f, Palette.Hex("#1E1E1E"), Palette.Hex("#F2C94C"), Palette.Hex("#56CCF2"), BoardShape.turbo),
    ];

    /// <summary>The code and deck colour of each of these boards.</summary>
    public static IEnumerable<(string code, Color deck)> decks => looks.Select(look => (look.code, look.deck));

    /// <summary>The board templates 002 to 010, to follow the first board in the board list.</summary>
    public static List<GameObject> Build(World world) => looks.Select(look => Build(world, look)).ToList();

    /// <summary>
    /// The underside and hover strip have the same size and place as on the first board, whatever
    /// the outline, so each shape has to sit over them.
    /// </summary>
    private static GameObject Build(World world, BoardLook look)
    {
        var board = world.CreateTemplate("Skis" + look.code);
        var deck = Palette.Of(look.deck);
        var trim = Palette.Of(look.trim);
        var glow = Palette.Glow(look.glow);
        Box(board, "Underside", new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.03f, 1.3f), trim);
        Box(board, "HoverStrip", new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.02f, 1.1f), glow);
        Outline(board, look.shape, deck, trim, glow);
        var skis = board.AddComponent<SkisController>();
        skis.idSkis = look.code;
        skis.noteSkis = look.noteSkis;
        skis.costSkis = look.cost;
        // The badge component is added just for rows marked onSale; boards without it carry no
        // SaleBadge at all.
        if (look.onSale) board.AddComponent<SaleBadge>().iconSale = ShopIcons.sale;
        boards.BoardSparks.Add(board);
        // One entry per hero body, at the feet bone with no offset or turn and at full scale. A
        // hero added to HeroCatalogue is picked up here without further change.
        var wearing = board.AddComponent<ItemAddHero>();
        foreach (var hero in HeroCatalogue.all)
            wearing.setupItem.Add(new SetupItemBody(hero.codeBody, HeroFigure.feetBone, Vector3.Zero, Vector3.Zero, Vector3.One));
        return board;
    }

    /// <summary>
    /// Decks sit near height 0.09, so their lower faces meet the top of the underside at 0.055.
    /// There is no default case: a BoardShape without a branch here would leave a board with only
    /// its underside and hover strip.
    /// </summary>
    private static void Outline(GameObject b, BoardShape shape, Material deck, Material trim, Material glow)
    {
        switch (shape)
        {
            case BoardShape.finned:
                Box(b, "Deck", new Vector3(0f, 0.09f, 0f), new Vector3(0.56f, 0.07f, 1.6f), deck);
                Rod(b, "Nose", new Vector3(0f, 0.09f, 0.8f), 0.56f, 0.07f, deck);
                Box(b, "FinLeft", new Vector3(-0.3f, 0.14f, -0.7f), new Vector3(0.06f, 0.16f, 0.3f), trim, new Vector3(0f, -20f, 0f));
                Box(b, "FinRight", new Vector3(0.3f, 0.14f, -0.7f), new Vector3(0.06f, 0.16f, 0.3f), trim, new Vector3(0f, 20f, 0f));
                break;
            // The rails' inner edges are at 0.18 - 0.12 = 0.06 on either side, leaving a gap 0.12
            // wide that the light fills exactly; the bridge spans both rails, from -0.3 to 0.3.
            case BoardShape.split:
                Box(b, "RailLeft", new Vector3(-0.18f, 0.09f, 0f), new Vector3(0.24f, 0.08f, 1.65f), deck);
                Box(b, "RailRight", new Vector3(0.18f, 0.09f, 0f), new Vector3(0.24f, 0.08f, 1.65f), deck);
                Box(b, "Bridge", new Vector3(0f, 0.12f, 0f), new Vector3(0.6f, 0.05f, 0.4f), trim);
                Box(b, "Light", new Vector3(0f, 0.1f, 0.75f), new Vector3(0.12f, 0.05f, 0.12f), glow);
                break;
            // Turned by 45 degrees, the 0.42 square is about 0.59 across its corners, nearly the
            // deck's width of 0.6, so its front corner forms the arrow's tip.
            case BoardShape.arrow:
                Box(b, "Deck", new Vector3(0f, 0.09f, -0.1f), new Vector3(0.6f, 0.08f, 1.3f), deck);
                Box(b, "Nose", new Vector3(0f, 0.09f, 0.62f), new Vector3(0.42f, 0.08f, 0.42f), deck, new Vector3(0f, 45f, 0f));
                Box(b, "Stripe", new Vector3(0f, 0.135f, 0f), new Vector3(0.08f, 0.01f, 1.4f), trim);
                break;
            case BoardShape.armoured:
                Box(b, "Deck", new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.1f, 1.75f), deck);
                // The plates' centres fall at -0.55, 0 and 0.55; each is 0.4 long, which leaves
                // gaps of 0.15 between them.
                for (int i = 0; i < 3; i++)
                    Box(b, "Plate" + i, new Vector3(0f, 0.17f, -0.55f + i * 0.55f), new Vector3(0.6f, 0.05f, 0.4f), trim);
                Box(b, "Eye", new Vector3(0f, 0.12f, 0.88f), new Vector3(0.3f, 0.06f, 0.04f), glow);
                break;
            case BoardShape.bunny:
                Box(b, "Deck", new Vector3(0f, 0.09f, 0f), new Vector3(0.62f, 0.08f, 1.2f), deck);
                Rod(b, "Nose", new Vector3(0f, 0.09f, 0.6f), 0.62f, 0.08f, deck);
                Rod(b, "Tail", new Vector3(0f, 0.09f, -0.6f), 0.62f, 0.08f, deck);
                Ball(b, "EarLeft", new Vector3(-0.16f, 0.2f, 0.75f), new Vector3(0.14f, 0.28f, 0.1f), trim);
                Ball(b, "EarRight", new Vector3(0.16f, 0.2f, 0.75f), new Vector3(0.14f, 0.28f, 0.1f), trim);
                Ball(b, "Puff", new Vector3(0f, 0.16f, -0.8f), new Vector3(0.2f, 0.2f, 0.2f), trim);
                break;
            // Body, waist and neck overlap along Z to read as one piece. The hole has its own
            // near-black colour, not one from the row.
            case BoardShape.guitar:
                Rod(b, "Body", new Vector3(0f, 0.09f, -0.35f), 0.8f, 0.08f, deck);
                Rod(b, "Waist", new Vector3(0f, 0.09f, 0.15f), 0.6f, 0.08f, deck);
                Box(b, "Neck", new Vector3(0f, 0.1f, 0.65f), new Vector3(0.14f, 0.06f, 0.7f), trim);
                Ball(b, "Hole", new Vector3(0f, 0.14f, -0.2f), new Vector3(0.22f, 0.02f, 0.22f), Palette.Of(Palette.Hex("#111111")));
                Box(b, "Strings", new Vector3(0f, 0.145f, 0.2f), new Vector3(0.08f, 0.01f, 1.1f), glow);
                break;
            // The wings reach inside the deck's edge at 0.31, so no gap shows, and opposite rolls
            // keep them mirrored.
            case BoardShape.winged:
                Box(b, "Deck", new Vector3(0f, 0.09f, 0f), new Vector3(0.62f, 0.08f, 1.6f), deck);
                Box(b, "WingLeft", new Vector3(-0.5f, 0.12f, -0.1f), new Vector3(0.5f, 0.03f, 0.9f), deck, new Vector3(0f, 0f, 12f));
                Box(b, "WingRight", new Vector3(0.5f, 0.12f, -0.1f), new Vector3(0.5f, 0.03f, 0.9f), deck, new Vector3(0f, 0f, -12f));
                Ball(b, "Eye", new Vector3(0f, 0.14f, 0.55f), new Vector3(0.2f, 0.04f, 0.14f), trim);
                break;
            // The round deck ends at 0.55, so the head centred at 0.62 pokes out in front.
            case BoardShape.shell:
                Rod(b, "Deck", new Vector3(0f, 0.09f, 0f), 1.1f, 0.08f, deck);
                Ball(b, "Shell", new Vector3(0f, 0.18f, 0f), new Vector3(0.8f, 0.18f, 0.95f), trim);
                Ball(b, "Head", new Vector3(0f, 0.12f, 0.62f), new Vector3(0.22f, 0.14f, 0.22f), deck);
                break;
            case BoardShape.turbo:
                Box(b, "Deck", new Vector3(0f, 0.09f, 0f), new Vector3(0.58f, 0.08f, 1.62f), deck);
                Box(b, "StripeLeft", new Vector3(-0.12f, 0.135f, 0f), new Vector3(0.07f, 0.01f, 1.55f), trim);
                Box(b, "StripeRight", new Vector3(0.12f, 0.135f, 0f), new Vector3(0.07f, 0.01f, 1.55f), trim);
                // The quarter turn lays the pipes along Z; they end near -0.975, inside the flames
                // centred at -1.
                Rod(b, "ExhaustLeft", new Vector3(-0.18f, 0.12f, -0.85f), 0.14f, 0.25f, trim, new Vector3(90f, 0f, 0f));
                Rod(b, "ExhaustRight", new Vector3(0.18f, 0.12f, -0.85f), 0.14f, 0.25f, trim, new Vector3(90f, 0f, 0f));
                Ball(b, "FlameLeft", new Vector3(-0.18f, 0.12f, -1f), new Vector3(0.12f, 0.12f, 0.16f), glow);
                Ball(b, "FlameRight", new Vector3(0.18f, 0.12f, -1f), new Vector3(0.12f, 0.12f, 0.16f), glow);
                break;
        }
    }
}
