/*
 * Plays the game's side of the bridge against the real DesktopChannel: a test asks through
 * ClientIdeSystem.Control, runs frames, and then looks at the answer or at the channel's panels.
 * The ChannelWorld comes first in each test, because it writes the settings file and then installs
 * the channel that reads it. Answers arrive on a later frame, so a check of a result needs
 * RunFrames between the question and the assertion. Durations are turned into frame counts by
 * ChannelSeconds, at 60 frames per second.
 */
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.channel;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.bridge;

public sealed class DesktopChannelTests
{
    [Fact]
    public void The_video_grows_with_the_interface_size_as_far_as_the_channels_canvas_holds_it()
    {
        using var run = new ChannelWorld();
        // The video is requested so that its box is on screen and laid out when its standard
        // height is measured below.
        ClientIdeSystem.Control(ClientIde.Video, "revive", (bool _) => { });
        run.RunFrames(2);
        var box = run.channel.video.Transform.Find("Video")!.GameObject.GetComponent<Zorvik.Engine.UI.RectTransform>()!;
        float standard = box.GetScreenRect().Height;

        Modules.interfaceScale = 150;
        run.RunFrames(2);

        var grown = box.GetScreenRect();
        float canvasHeight = box.Canvas!.Size.Y;
        // The box grows by 1.5 unless the canvas is too low for it. With a canvas 576 units high
        // the limit is (576 - 32) / 420, about 1.3, and that wins; the full 1.5 needs a height of
        // at least 1.5 * 420 + 32 = 662.
        Assert.Equal(standard * MathF.Min(1.5f, (canvasHeight - 32f) / 420f), grown.Height, 1f);
        run.channel.video.CloseEarly();
    }

    [Fact]
    public void A_video_closed_early_answers_failure_once_and_grants_nothing()
    {
        using var run = new ChannelWorld();
        var results = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "revive", results.Add);
        run.RunFrames(2);
        Assert.True(run.channel.video.isShown);

        // The second call finds the video already closed and must not answer again.
        run.channel.video.CloseEarly();
        run.channel.video.CloseEarly();
        // Runs one second past the full length, so a countdown still going after the close would
        // show up as a second answer.
        run.RunFrames(ChannelSeconds(run.channel.settings.videoSeconds + 1f));

        Assert.Equal([false], results);
        Assert.False(run.channel.video.isShown);
    }

    [Fact]
    public void A_video_watched_to_the_end_answers_success_once_after_its_length_even_while_the_game_is_paused()
    {
        using var run = new ChannelWorld("""{ "videoSeconds": 2 }""");
        var results = new List<bool>();
        // With the time scale at 0 scaled time stands still, so the video's countdown has to
        // follow unscaled time to end at all.
        run.bridge.world.Time.TimeScale = 0f;
        ClientIdeSystem.Control(ClientIde.Video, "revive", results.Add);

        // 1.5 seconds are 90 frames, which leaves about half a second of the 2; the range below
        // allows for the frames spent on delivering the request. The later 60 frames carry the
        // total to 2.5 seconds, past the end.
        run.RunFrames(ChannelSeconds(1.5f));
        Assert.Empty(results);
        Assert.InRange(run.channel.video.remaining, 0.1f, 1f);
        run.RunFrames(ChannelSeconds(1f));

        Assert.Equal([true], results);
        // Closing after the success must not add a failure to the results.
        run.channel.video.CloseEarly();
        run.RunFrames(3);
        Assert.Equal([true], results);
    }

    [Fact]
    public void Saving_that_fails_is_told_to_the_player_once_for_the_session()
    {
        using var run = new ChannelWorld();
        string folder = Path.Combine(run.profile, "store");
        var store = new Zorvik.Engine.Storage.FileKeyValueStore(folder);
        // The store is swapped after the channel was installed, so the channel has to look at the
        // world's present store to notice its failures.
        run.bridge.world.Store = store;
        run.RunFrames(3);
        Assert.False(run.channel.notice.isShown);

        // A file where the store's folder was: every write fails, as on a full disk.
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        // Each round lasts a second longer than the notice, so the one raised by the first failure
        // has gone by the time the last save fails.
        for (int save = 0; save < 3; save++)
        {
            store.SetInt("coins", save);
            store.Flush();
            run.RunFrames(ChannelSeconds(DesktopChannel.cannotSaveSeconds + 1f));
        }
        store.SetInt("coins", 9);
        store.Flush();
        run.RunFrames(2);

        // toldCannotSave stays set for the session and keeps the notice from returning after the
        // fourth failed save. The single log line confirms that the player was told once.
        Assert.True(run.channel.toldCannotSave);
        Assert.False(run.channel.notice.isShown);
        Assert.Single(run.bridge.log, line => line.Contains("the player was told"));
    }

    [Fact]
    public void The_word_that_saving_fails_is_shown_for_a_while_in_the_present_language()
    {
        using var run = new ChannelWorld();
        string folder = Path.Combine(run.profile, "store");
        var store = new Zorvik.Engine.Storage.FileKeyValueStore(folder);
        run.bridge.world.Store = store;
        // Set before the save fails, so the notice has to pick its text from row entry 1 when it
        // is raised.
        Modules.indexLanguage = 1;
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        store.SetInt("coins", 1);
        store.Flush();

        // Stops one second short of the notice's duration, when it must still be visible.
        run.RunFrames(ChannelSeconds(DesktopChannel.cannotSaveSeconds - 1f));

        Assert.True(run.channel.notice.isShown);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.noticeCannotSave[1], run.channel.notice.text);
    }

    [Fact]
    public void Answers_never_arrive_inside_the_call_that_asked_and_come_at_a_later_frame()
    {
        using var run = new ChannelWorld();
        var served = new List<ChannelObj>();
        // The callback asks again from inside its own answer. That second question must wait for
        // another frame, or a callback that keeps asking would never let the frame end.
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) =>
        {
            served.Add(r);
            ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj again) => served.Add(again));
        });
        Assert.Empty(served);
        run.RunFrames(1);
        Assert.Single(served);
        run.RunFrames(1);
        Assert.Equal(2, served.Count);
    }

    [Fact]
    public void The_channel_record_comes_from_the_settings_file_and_keys_it_leaves_out_keep_the_desktop_defaults()
    {
        using var run = new ChannelWorld("""{ "channel": { "channelName": "test", "showExit": false, "mail": "help@example.org" } }""");
        ChannelObj? served = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served = r);
        run.RunFrames(1);
        // The name, the mail and showExit come from the file; the platform, ysclBtn and the
        // remaining flags are missing there and come from the default record.
        ClientIdeSystemTests.AssertRecord(
            new ChannelObj(Channel.test, Platform.Pc, "help@example.org", false, ysclBtn: true, false, false, false, showExit: false),
            served!);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("""{ "channel": { "channelName": "nowhere" } }""")]
    [InlineData("""{ "channel": "other" }""")]
    public void A_settings_file_that_cannot_be_read_gives_the_desktop_record(string settingsJson)
    {
        // The cases are broken JSON, a root that is not an object, an unknown channel name, and a
        // "channel" that is not an object. Each gives the complete default record.
        using var run = new ChannelWorld(settingsJson);
        ClientIdeSystemTests.AssertRecord(ChannelSettings.defaultRecord, run.channel.settings.record);
    }

    [Fact]
    public void A_bad_value_in_the_settings_keeps_its_own_default_and_the_rest_still_counts()
    {
        using var run = new ChannelWorld("""{ "houseAds": "yes", "videoSeconds": -3, "addresses": { "moreGames": "https://example.org/more", "houseAd": 7 } }""");
        var settings = run.channel.settings;
        // A text where a flag belongs, a negative length and a number as an address each fall back
        // alone: to false, to the default length and to "". The good address beside the bad one is
        // kept.
        Assert.Equal((false, ChannelSettings.defaultVideoSeconds, "https://example.org/more", ""),
            (settings.houseAds, settings.videoSeconds, settings.moreGamesAddress, settings.houseAdAddress));
    }

    [Fact]
    public void The_privacy_text_answered_is_the_one_shipped_with_the_game()
    {
        using var run = new ChannelWorld();
        string? text = null;
        ClientIdeSystem.Control(ClientIde.YsclVal, (string t) => text = t);
        run.RunFrames(1);
        Assert.StartsWith("Privacy policy", text);
    }

    [Fact]
    public void The_pack_locations_answered_are_the_zip_files_in_the_profiles_packs_folder()
    {
        using var run = new ChannelWorld();
        string packs = Path.Combine(run.profile, ContentPackFolder.folderName);
        // The folder is made after the channel was installed, so the search has to happen when the
        // question is served.
        Directory.CreateDirectory(packs);
        File.WriteAllText(Path.Combine(packs, "one.zip"), "");
        List<string>? found = null;
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> paths) => found = paths);
        run.RunFrames(1);
        Assert.Equal([Path.Combine(packs, "one.zip")], found);
    }

    [Fact]
    public void Alerts_stay_until_dismissed_and_notices_go_by_themselves()
    {
        using var run = new ChannelWorld();
        ClientIdeSystem.Control(ClientIde.Alert, "Not enough coins");
        ClientIdeSystem.Control(ClientIde.Toast, "Saved");
        run.RunFrames(1);
        Assert.Equal(("Not enough coins", true, "Saved", true), (run.channel.alert.text, run.channel.alert.isShown, run.channel.notice.text, run.channel.notice.isShown));

        // Half a second past the notice's duration: the notice is gone, while the alert waits for
        // Dismiss.
        run.RunFrames(ChannelSeconds(NoticePanel.shownSeconds + 0.5f));
        Assert.Equal((true, false), (run.channel.alert.isShown, run.channel.notice.isShown));
        run.channel.alert.Dismiss();
        Assert.False(run.channel.alert.isShown);
    }

    [Fact]
    public void Without_the_games_exit_panel_the_quit_dialog_asks_first_and_quits_only_on_yes()
    {
        using var run = new ChannelWorld("""{ "channel": { "showExit": false } }""");
        // The first round cancels, which must leave the world running and the dialog able to open
        // again; the second confirms.
        AdShowQuit();
        run.RunFrames(1);
        run.channel.quitDialog.Cancel();
        run.RunFrames(1);
        Assert.False(run.bridge.world.QuitRequested);

        AdShowQuit();
        run.RunFrames(1);
        Assert.True(run.channel.quitDialog.isShown);
        run.channel.quitDialog.Confirm();
        // Confirm sets the request at once, with no frame in between.
        Assert.True(run.bridge.world.QuitRequested);

        static void AdShowQuit() => ClientIdeSystem.Control(ClientIde.Quit, "");
    }

    [Fact]
    public void With_the_games_exit_panel_which_has_asked_already_a_quit_call_quits_at_once()
    {
        // Without a settings file the default record applies, in which showExit is true: the
        // game's own panel has done the asking, and a second question would be one too many.
        using var run = new ChannelWorld();
        ClientIdeSystem.Control(ClientIde.Quit, "");
        run.RunFrames(1);
        Assert.False(run.channel.quitDialog.isShown);
        Assert.True(run.bridge.world.QuitRequested);
    }

    [Fact]
    public void Numbered_placements_are_recorded_in_order()
    {
        using var run = new ChannelWorld();
        Zorvik.Game.bridge.ads.AdShow.AdPause();
        Zorvik.Game.bridge.ads.AdShow.AdWin();
        run.RunFrames(1);
        Assert.Equal(["101", "103"], run.channel.placements);
    }

    [Fact]
    public void Logging_out_forgets_the_local_display_name()
    {
        using var run = new ChannelWorld();
        // The name held in the shared state is replaced by the "no name" text of the current
        // language, not by an empty string.
        Modules.fbName = "Mira";
        ClientIdeSystem.Control(ClientIde.Logout, "");
        run.RunFrames(1);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.topNoName[Modules.indexLanguage], Modules.fbName);
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 per second, rounding up so that the run is not shorter
    /// than asked: 1.5 gives 90 and 1.51 gives 91.
    /// </summary>
    private static int ChannelSeconds(float seconds) => (int)MathF.Ceiling(seconds * 60f);
}
