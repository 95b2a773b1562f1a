using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.heroes;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The ridden board goes where the feet go: through a jump, a roll and the riding stroke.</summary>
public class BoardUnderFeetTests
{
    /// <summary>How far the middle of the soles may be from the board's deck.</summary>
    private const float footing = 0.06f;

    public static TheoryData<float, string> jumps()
    {
        // Every hero at the start speed, and the first at the cap too.
        var cases = new TheoryData<float, string> { { Modules.maxSpeedGame, "001" } };
        foreach (var hero in Zorvik.Game.content.heroes.HeroCatalogue.all) cases.Add(0.78f, hero.code);
        return cases;
    }

    [Theory]
    [MemberData(nameof(jumps))]
    public void Through_a_jump_the_board_stays_under_the_feet_and_leaves_the_ground_with_them(float speed, string heroCode)
    {
        var game = new GameHarness().ToMenu();
        Modules.codeHeroUse = heroCode;
        game.page.CreateCharacters();
        var run = new HazardRun(game.ToPlay());
        Assert.Equal(heroCode, game.hero.idHero);
        game.host.RunSeconds(5.5f);
        run.SweepTrack();
        Modules.speedGame = speed;
        var hero = game.hero;
        Assert.True(game.host.RunUntil(() => hero.aniHero!.IsPlaying("RunSkis"), 120), "the run clip never came");
        var board = Board(hero);

        hero.MoveUp(false);
        float highestLift = 0f;
        int airborne = 0;
        Assert.True(game.host.RunUntil(() =>
        {
            Assert.InRange(Distance(hero, board), 0f, footing);
            float lift = board.Position.Y - hero.Transform.Position.Y;
            highestLift = MathF.Max(highestLift, lift);
            if (hero.Transform.Position.Y > 0.5f) airborne++;
            return airborne > 0 && hero.Transform.Position.Y < 0.01f;
        }, 120), "the hero never came down");
        // Carried with the tucked feet, not left at the hero's root, let alone on the ground.
        Assert.True(highestLift > 0.3f, $"the board rose only {highestLift:0.00} with the feet");
        for (int frame = 0; frame < 40; frame++)
        {
            game.host.RunFrame();
            Assert.InRange(Distance(hero, board), 0f, footing);
        }
    }

    [Fact]
    public void Through_a_roll_and_the_riding_stroke_the_board_stays_under_the_feet()
    {
        var run = new HazardRun();
        var game = run.game;
        game.host.RunSeconds(5.5f);
        run.SweepTrack();
        var hero = game.hero;
        var board = Board(hero);
        hero.MoveDown(false);
        float turned = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            game.host.RunFrame();
            Assert.InRange(Distance(hero, board), 0f, footing);
            turned = MathF.Max(turned, Vector3.Distance(board.Up, Vector3.UnitY));
        }
        // The board tumbles over with the feet.
        Assert.True(turned > 1.5f, "the board never turned over in the roll");
    }

    private static Transform Board(HeroController hero) => hero.Transform.FindDeep("Skis") ?? throw new Xunit.Sdk.XunitException("the hero rides no board");

    /// <summary>From the middle of the two soles to the middle of the deck's top.</summary>
    private static float Distance(HeroController hero, Transform board)
    {
        var soles = (hero.Transform.FindDeep("SoleLeft")!.Position + hero.Transform.FindDeep("SoleRight")!.Position) / 2f;
        var deck = board.TransformPoint(new Vector3(0f, Zorvik.Game.content.figures.LegRig.deckTop, 0f));
        return Vector3.Distance(soles, deck);
    }
}
