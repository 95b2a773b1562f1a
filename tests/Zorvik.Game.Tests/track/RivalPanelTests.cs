/*
 * Follows the panel that names the next rival to beat while the score rises during a run. The test
 * wires the panel, the effect template and the rival lists by hand, then lets frames pass until
 * rivals have been overtaken. Each overtaking shortens the lists, moves the target score on and
 * leaves a short-lived effect object behind.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.track;

public sealed class RivalPanelTests
{
    [Fact]
    public void Passing_each_rival_plays_the_effect_with_their_name_and_shows_the_next_until_none_is_left()
    {
        var run = new TrackHarness();
        GameObject panel = run.world.CreateObject("PanelHighScoreNow");
        var panelName = run.world.CreateObject("TextHighScore", panel.Transform).AddComponent<RecordingText>();
        var avatar = run.world.CreateObject("Avatar", panel.Transform).AddComponent<Image>();
        Sprite anasPicture = Sprite.FromColor(Color.Red);
        avatar.Sprite = anasPicture;
        Modules.iconAvatarNull = Sprite.FromColor(Color.Gray);
        Modules.panelHighScoreNow = panel;
        // The children of the template carry the same names as those of the panel, and the
        // assertions find them in the spawned copy by these names.
        GameObject effect = run.world.CreateTemplate("EffectAvatar");
        effect.CreateChild("TextHighScore").AddComponent<RecordingText>();
        effect.CreateChild("Avatar").AddComponent<Image>();
        GameObject effects = run.world.CreateObject("Effects");
        run.track.effectAvatar = effect;
        run.track.containEffectAvatar = effects;
        var missing = run.track.GameObject.AddComponent<RecordingText>();
        run.track.textHighScore = missing;

        // The three lists are parallel and run from the highest score to the lowest, so the next
        // rival is the last entry: passing Ana at 30 leaves two entries and makes Bo's 60 the
        // target.
        Modules.fbHighScore.AddRange([90f, 60f, 30f]);
        Modules.fbNameEnemy.AddRange(["cleo", "bo", "ana"]);
        Modules.fbAvatarEnemy.AddRange(["Null", "Null", "Null"]);
        Modules.totalScoreNow = 30f;
        run.track.ShowRivalName("ANA");
        run.StartRun();

        run.host.RunFrame();
        // The read-out shows the points still missing, not the rival's score.
        Assert.Equal(((long)Math.Round(30f - Modules.scorePlayer)).ToString(), missing.last);
        Assert.True(run.host.RunUntil(() => Modules.fbHighScore.Count == 2, 60 * 60));
        Assert.Equal("BO", panelName.last);
        Assert.Equal(60f, Modules.totalScoreNow);
        // The effect belongs to the rival just passed, so it shows Ana's name and the picture the
        // panel had until then, while the panel itself already names Bo.
        Assert.Equal("ANA", PassedNames(effects).Single());
        Assert.Same(anasPicture, effects.Transform.GetChild(0).Find("Avatar")!.GameObject.GetComponent<Image>()!.Sprite);
        // Bo's avatar address is "Null": the placeholder stays.
        run.RunSeconds(0.5f);
        Assert.Same(Modules.iconAvatarNull, avatar.Sprite);

        Assert.True(run.host.RunUntil(() => Modules.fbHighScore.Count == 0, 60 * 60));
        Assert.False(panel.ActiveSelf);
        Assert.Empty(Modules.fbNameEnemy);
        Assert.Empty(Modules.fbAvatarEnemy);
        // The effect of the last rival must also be gone after 1.1 seconds.
        run.RunSeconds(1.1f);
        Assert.Equal(0, effects.Transform.ChildCount);
    }

    /// <summary>
    /// With empty lists the panel is not even hidden, and the target stays 0.
    /// </summary>
    [Fact]
    public void With_no_rivals_the_panel_is_left_alone()
    {
        var run = new TrackHarness();
        GameObject panel = run.world.CreateObject("PanelHighScoreNow");
        Modules.panelHighScoreNow = panel;
        run.StartRun();
        run.RunSeconds(10f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, Modules.totalScoreNow);
    }

    private static IEnumerable<string> PassedNames(GameObject effects) =>
        effects.Transform.Children.Select(c => c.Find("TextHighScore")!.GameObject.GetComponent<RecordingText>()!.last);
}
