/*
 * Taps as soon as the menu is ready, then follows the curtain frame by frame, checking that it
 * keeps its full scale and only ever fades.
 */
using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The curtain that uncovers the main scene, met by a player who taps the instant the menu shows.</summary>
public class CurtainTests
{
    [Fact]
    public void The_curtain_fades_away_where_it_stands_instead_of_shrinking_over_the_hero()
    {
        var game = new GameHarness();
        // `ToMenu` is not used because it runs five more frames, and the tap has to land at once.
        Assert.True(game.host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 20_000), "the menu never came");
        var curtain = game.world.Find("EffectPanel");
        Assert.NotNull(curtain);
        var image = curtain!.GetComponent<Image>()!;
        game.Tap(new Vector2(640f, 360f));

        float lastAlpha = image.Color.A;
        // Stops early once the curtain is destroyed, since its transform and image are read on
        // each pass.
        for (int frame = 0; frame < 40 && curtain; frame++)
        {
            Assert.Equal(Vector3.One, curtain.Transform.LocalScale);
            Assert.True(image.Color.A <= lastAlpha, "the curtain darkens again");
            lastAlpha = image.Color.A;
            game.host.RunFrame();
        }
        // Either ending passes: the curtain is gone, or it remains with alpha exactly 0.
        Assert.True(!curtain || image.Color.A == 0f, $"the curtain still covers the view at alpha {image.Color.A}");
    }
}
