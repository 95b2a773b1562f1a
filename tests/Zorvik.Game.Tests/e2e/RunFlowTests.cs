/*
 * Follows the game through whole runs: launch, loading, menu, intro, play, the end of a run and
 * the way back to the menu. GameHarness supplies taps, clicks and frames, while progress is read
 * from Modules.statusGame and from which page containers are active. Runs are ended either by
 * playing on until the hero crashes or by moving it out of bounds. Frame limits written as a
 * multiple of 60 count seconds at 60 frames each.
 */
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
        // The clock is read after three frames, so the loading times below are measured from here.
        var shown = game.world.Time.Time;
        // Asks for a frame with the bar partly filled, which a jump from empty to full would not
        // give.
        Assert.True(game.host.RunUntil(() => bar.FillAmount is > 0.2f and < 0.8f, 2_000), "the loading bar never showed progress");
        // The track pool is built while the screen shows its first second; then it closes over 1.2 s.
        Assert.True(game.host.RunUntil(() => bar.FillAmount >= 1f, 2_000), "the loading bar never filled");
        Assert.True(game.world.Time.Time - shown < 1.0, "the pool was not built within the loading screen's first second");
        Assert.True(game.host.RunUntil(() => game.world.Scenes.Active.Name == MainGameScene.name, 2_000), "the main game never loaded");
        // One second of loading plus 1.2 s of closing makes 2.2 s; the remaining 0.1 s allows for
        // whole frames and the scene change.
        Assert.InRange(game.world.Time.Time - shown, 2.2, 2.3);

        game.ToMenu();
        Assert.Equal(MainGameScene.name, game.world.Scenes.Active.Name);
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
        Assert.False(game.page.containUIPlay!.ActiveInHierarchy);
        Assert.NotNull(Modules.GetChildGameObject(game.hero.GameObject, "Skis"));
        Assert.Equal(game.track.maxShowTerrainFront, game.track.listShowTerrain.Count);

        // "NO" marks the tutorial as done, so the tap leads into an ordinary run.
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
        // The expected height is copied from the hero itself, so this compares only X and Z, which
        // must be exactly zero.
        Assert.Equal(Vector3.Zero with { Y = game.hero.Transform.Position.Y }, game.hero.Transform.Position);
        Assert.Equal(StatusHero.run, game.hero.statusHero);
    }

    [Fact]
    public void Leaving_the_playfield_ends_the_run_and_home_from_its_results_is_the_menu_on_the_saved_stretch_of_track()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.host.RunSeconds(1f);
        Modules.coinPlayer = 7;
        float score = Modules.scorePlayer;
        Assert.True(score > 0f);
        // Far to the side of the lanes, which ends the run in the next frame without any obstacle.
        game.hero.Transform.Position = new Vector3(12f, 0f, 0f);

        game.host.RunFrame();

        Assert.Equal(StatusGame.over, Modules.statusGame);
        // The run's coins are already in the total when the run ends, before any results page is
        // left.
        Assert.Equal(7, Modules.totalCoin);
        Assert.False(game.page.containMainGame!.ActiveInHierarchy);
        game.HomeFromRunPages();
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        // A total below 100 is not expected: a score of 40 gives 100, while 250 gives 250. The
        // tolerance covers the frame run after the score was read.
        Assert.Equal(MathF.Max(100f, score), Modules.totalScore, 0.5f);
        var saved = Modules.listCodeTerrain.Split(';');
        var shown = game.track.listShowTerrain.Select(s => s.GetComponent<Zorvik.Game.track.TerrainInformation>()!.codeTerrain).ToArray();
        // The track may show more pieces than were saved, so only as many as the saved list holds
        // are compared, in order.
        Assert.Equal(saved, shown.Take(saved.Length));
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
        Assert.True(game.hero.Transform.Position.X == 0f);
    }

    [Fact]
    public void Running_head_on_into_an_obstacle_ends_the_run_with_a_death_pose_then_the_pages_after_the_run_lead_home()
    {
        var game = new GameHarness().ToMenu().ToPlay();

        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), "a hero who never steers must hit something within a minute");

        Assert.Contains(game.hero.statusHero, new[] { StatusHero.fallA, StatusHero.fallB, StatusHero.fallC });
        Assert.Contains(game.hero.mesAniRunNow, new[] { TypeAniRun.dieFront, TypeAniRun.dieBack, TypeAniRun.dieBackScene, TypeAniRun.dieCatch });
        float score = Modules.scorePlayer;
        Assert.True(game.host.RunUntil(() => Modules.mesNotEnoughKey!.ActiveInHierarchy, 4 * 60), "the revive offer never came");
        // Declining the revive is what lets the run finish and the score be booked.
        game.Click(Modules.GetChildGameObject(Modules.mesNotEnoughKey!, "ButtonCancel")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        Assert.True(game.host.RunUntil(() => !game.page.containMainGame!.ActiveInHierarchy, 60), "the run never ended");
        Assert.Equal(MathF.Max(100f, score), Modules.totalScore, 0.5f);
        game.HomeFromRunPages();
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
    }

    [Fact]
    public void The_autoplayer_gets_through_the_tutorial_and_starts_the_next_run_when_one_ends()
    {
        var game = new GameHarness(autoplay: true);
        Assert.True(game.host.RunUntil(() => Modules.gameGuide == "NO" && Modules.statusGame == StatusGame.play, 60 * 60));
        game.host.RunSeconds(20f);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // Dropping the hero far below the track ends the run at once, without waiting for the
        // autoplayer to fail.
        game.hero.Transform.Position = new Vector3(0f, -60f, 0f);
        game.host.RunFrame();
        Assert.Equal(StatusGame.over, Modules.statusGame);

        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 10 * 60), "no new run started");
        // Two starts in all, so the tutorial and the play that follows it count as one.
        Assert.Equal(2, game.world.FindObjectOfType<Zorvik.Game.bot.Autoplayer>()!.runsStarted);
    }
}
