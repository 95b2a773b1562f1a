using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.scenes;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

public class RunFlowTests
{
    [Fact]
    public void A_launch_loads_then_shows_the_menu_and_a_tap_plays_the_intro_into_the_run()
    {
        var game = new GameHarness();
        game.host.RunFrames(3);
        Assert.Equal(LoadingScene.name, game.world.Scenes.Active.Name);
        var bar = game.world.FindObjectOfType<Zorvik.Game.flow.LoadController>()!.imgProgress!;
        Assert.True(game.host.RunUntil(() => bar.FillAmount is > 0.2f and < 0.8f, 2_000), "the loading bar never showed progress");

        game.ToMenu();
        Assert.Equal(MainGameScene.name, game.world.Scenes.Active.Name);
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
        Assert.False(game.page.containUIPlay!.ActiveInHierarchy);
        Assert.NotNull(Modules.GetChildGameObject(game.hero.GameObject, "Skis"));
        Assert.Equal(game.track.maxShowTerrainFront, game.track.listShowTerrain.Count);

        Modules.gameGuide = "NO";
        game.Tap(new Vector2(640f, 360f));
        Assert.False(game.page.containUIMenu.ActiveInHierarchy);
        float toIntro = game.SecondsUntil(() => Modules.statusGame == StatusGame.start);
        Assert.InRange(toIntro, 0.5f, 2f);
        // The hero steps out from behind and walks back to its mark.
        Assert.True(game.hero.Transform.Position.Z < -1f);
        float intro = game.SecondsUntil(() => Modules.statusGame == StatusGame.play);
        Assert.InRange(intro, 0.5f, 1.5f);
        Assert.True(game.page.containUIPlay.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero with { Y = game.hero.Transform.Position.Y }, game.hero.Transform.Position);
        Assert.Equal(StatusHero.run, game.hero.statusHero);
    }

    [Fact]
    public void Leaving_the_playfield_ends_the_run_and_the_menu_comes_back_on_the_saved_stretch_of_track()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.host.RunSeconds(1f);
        Modules.coinPlayer = 7;
        float score = Modules.scorePlayer;
        Assert.True(score > 0f);
        game.hero.Transform.Position = new Vector3(12f, 0f, 0f);

        game.host.RunFrame();

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal(7, Modules.totalCoin);
        Assert.Equal(MathF.Max(100f, score), Modules.totalScore, 0.5f);
        var saved = Modules.listCodeTerrain.Split(';');
        var shown = game.track.listShowTerrain.Select(s => s.GetComponent<Zorvik.Game.track.TerrainInformation>()!.codeTerrain).ToArray();
        Assert.Equal(saved, shown.Take(saved.Length));
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
        Assert.True(game.hero.Transform.Position.X == 0f);
    }
}
