/*
 * Checks the countdown text beside the daily run's button against a device clock that the test
 * moves by hand. The text is read from the label, while Drawn finds the same label in the
 * canvases' draw lists to read its TextVersion. Comparing both shows when a change of text also
 * counts as a new picture.
 */
using Zorvik.Engine.Platform;
using Zorvik.Engine.UI;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

/// <summary>The menu's caption beside the daily run's button, as the host draws it.</summary>
public sealed class DailyRunCaptionTests
{
    /// <summary>
    /// Matches the label by reference across the root canvases and throws when it is absent, so a
    /// hidden caption fails the test.
    /// </summary>
    private static UiDrawItem Drawn(GameHarness game, Label label)
    {
        var canvases = new List<Canvas>();
        Canvas.CollectRootCanvases(game.world, canvases);
        foreach (var canvas in canvases)
        {
            var list = new CanvasDrawList();
            canvas.BuildDrawList(1280, 720, list);
            foreach (var item in list.Items)
                if (ReferenceEquals(item.Label, label)) return item;
        }

        throw new InvalidOperationException("the caption is not drawn");
    }

    [Fact]
    public void The_clock_counts_down_second_by_second_without_a_new_picture_and_the_words_follow_the_language()
    {
        // 21:27 UTC is 2:33:00 before UTC midnight, whatever the machine's time zone.
        var device = new FixedDeviceServices { Now = new DateTime(2027, 1, 2, 21, 27, 0, DateTimeKind.Utc).ToLocalTime() };
        var game = new GameHarness(device: device).ToMenu();
        var caption = game.world.Find("TextDailyRun")!.GetComponent<Label>()!;
        Assert.Equal("New track in 2:33:00", caption.Text);
        var painted = Drawn(game, caption).TextVersion;

        // A new second is a new text to read but the same picture to draw: painting it again cost 68 KB a second.
        device.Now = device.Now.AddSeconds(1);
        game.host.RunFrames(31);
        Assert.Equal("New track in 2:32:59", caption.Text);
        Assert.Equal(painted, Drawn(game, caption).TextVersion);
        // This lands exactly on midnight, where a full day is shown rather than zero.
        device.Now = device.Now.AddHours(2).AddMinutes(32).AddSeconds(59);
        game.host.RunFrames(31);
        Assert.Equal("New track in 24:00:00", caption.Text);

        Modules.indexLanguage = 2;
        game.host.RunFrames(31);
        Assert.DoesNotContain("New track", caption.Text);
        Assert.EndsWith(" 24:00:00", caption.Text);
        Assert.NotEqual(painted, Drawn(game, caption).TextVersion);
    }
}
