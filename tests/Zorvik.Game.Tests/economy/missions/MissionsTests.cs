/*
 * Exercises a collecting mission through its dialog, its count during a run and its payment. Most
 * tests use SameDay or OpenOffered to reach a day already begun, where the mission arrives only
 * when the dialog asks for it; others let the launch of a new day fetch it. StartShowMessage plays
 * the part of the reset before a run, and MissionProgress.CountPickup that of the hero's pick-ups.
 * The mission in use, the finished one and the run's count are static fields of Modules, which the
 * asserts read directly.
 */
using Zorvik.Game.bridge;
using Zorvik.Game.economy.missions;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy.missions;

public sealed class MissionsTests : IDisposable
{
    // Collect 3 sneakers in one run for 5 keys.
    private const string sneakerMission = "M007;Shoes;2;3;1;5";

    private OfferWorld game = null!;

    public void Dispose() => game.Dispose();

    /// <summary>A second launch on the same day, the server offering <paramref name="mission"/>: nothing is
    /// fetched before the dialog opens.</summary>
    private OfferWorld SameDay(string mission)
    {
        // This first launch is answered with "null" and takes no mission, which uses up the new
        // day; the record is set on the server only before the relaunch. The assert guards that
        // premise: if the relaunch counted as a new day, the mission could be taken before the
        // dialog opened.
        game = new OfferWorld();
        game.OfferMission(mission);
        game.Relaunch();
        Assert.False(Modules.newMissions);
        return game;
    }

    /// <summary>The dialog opened on a same-day launch, showing <paramref name="mission"/> without taking it.</summary>
    private void OpenOffered(string mission)
    {
        SameDay(mission);
        // Set after the relaunch and before the dialog opens. With it off a reply is only shown:
        // the button reads menuApply and no mission is in use until it is pressed.
        Modules.autoGetMissions = false;
        game.Open(game.missions);
        // Requests are counted from the first launch, so the dialog's own request is the second.
        game.AwaitReplies("/missions", requests: 2);
    }

    [Fact]
    public void A_mission_is_offered_accepted_counted_in_the_run_and_paid_once()
    {
        OpenOffered(sneakerMission);

        Assert.All(game.server.received.Where(r => r.path == "/missions"), r => Assert.Equal("table=MissionsVexo", r.body));
        Assert.True(OfferWorld.Shows(game.missions.parentContent));
        Assert.False(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
        Assert.Equal("x3", game.missions.numRequire!.Text);
        Assert.Equal("x5", game.missions.numResult!.Text);
        Assert.Same(Modules.listIconBonus[1], game.missions.iconResult!.Sprite);
        Assert.Equal(AllLanguages.menuApply[0], game.missions.textApplyCancel!.Text);
        Assert.Equal("", Modules.dataMissionsUse);

        game.missions.ButtonApplyCancelClick();
        Assert.Equal(AllLanguages.menuCancel[0], game.missions.textApplyCancel.Text);
        Assert.Equal((2, 3, 1, 5), (Modules.indexItemMissions, Modules.totalItemMissions, Modules.indexBonusMissions, Modules.totalBonusMissions));
        game.missions.ButtonCloseClick();

        // The run: the menu reset parses the mission, then the hero takes pick-ups.
        game.missions.StartShowMessage(false);
        Modules.statusGame = StatusGame.play;
        int keys = Modules.totalKey;
        MissionProgress.CountPickup(TypeItems.sneaker);
        // The coin must not count: three pick-ups give 2/3 because only two match the mission's
        // item.
        MissionProgress.CountPickup(TypeItems.coin);
        MissionProgress.CountPickup(TypeItems.sneaker);
        game.host.RunFrame();
        Assert.Equal(AllLanguages.shopSneaker[0] + " 2/3", game.hud.textMissions!.Text);
        Assert.Equal(keys, Modules.totalKey);
        Assert.Equal(0, game.hud.celebrationDone!.confetti!.flying);

        // The first of these reaches 3/3 and pays; the two after it are surplus, and the keys
        // still rise by 5 and not by 15.
        MissionProgress.CountPickup(TypeItems.sneaker);
        MissionProgress.CountPickup(TypeItems.sneaker);
        MissionProgress.CountPickup(TypeItems.sneaker);
        Assert.Equal(keys + 5, Modules.totalKey);
        game.host.RunFrame();
        game.host.RunFrame();
        Assert.Contains("3/3", game.hud.textMissions.Text);
        // The moment it is done, confetti puffs out of the line.
        Assert.True(game.hud.celebrationDone.confetti.flying > 0, "the finished mission was not celebrated");

        // Paid for good: stored at once, and the finished mission is not counted or offered again today.
        game.Relaunch();
        Assert.Equal(keys + 5, Modules.totalKey);
        Assert.Equal("", Modules.dataMissionsUse);
        game.missions.StartShowMessage(false);
        for (int i = 0; i < 10; i++)
            MissionProgress.CountPickup(TypeItems.sneaker);
        Assert.Equal(keys + 5, Modules.totalKey);
        game.Open(game.missions);
        // The third request, after those of the first launch and the first opening. The server
        // still offers the same record, which is refused because it has already been finished.
        game.AwaitReplies("/missions", requests: 3);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
        Assert.Equal("", Modules.dataMissionsUse);
    }

    [Fact]
    public void Counts_start_again_with_every_run()
    {
        game = new OfferWorld();
        Modules.dataMissionsUse = sneakerMission;
        int keys = Modules.totalKey;
        game.missions.StartShowMessage(false);
        MissionProgress.CountPickup(TypeItems.sneaker);
        MissionProgress.CountPickup(TypeItems.sneaker);
        // This second reset clears the count: 2 pick-ups and then 1 make three in all, but no run
        // reaches 3, so runItemMissions is 1 and no keys are paid.
        game.missions.StartShowMessage(false);
        MissionProgress.CountPickup(TypeItems.sneaker);
        Assert.Equal(keys, Modules.totalKey);
        Assert.Equal(1, Modules.runItemMissions);
    }

    /// <summary>
    /// In order: five fields, seven fields, a negative count, a count that is not a number, an item
    /// kind of 99, a bonus kind of 9, a count of zero, and two replies that are not records.
    /// </summary>
    [Theory]
    [InlineData("M001;Coins;0;300;0")]
    [InlineData("M001;Coins;0;300;0;500;extra")]
    [InlineData("M001;Coins;0;-300;0;500")]
    [InlineData("M001;Coins;0;30x;0;500")]
    [InlineData("M001;Coins;99;30;0;500")]
    [InlineData("M001;Coins;0;30;9;500")]
    [InlineData("M001;Coins;0;0;0;500")]
    [InlineData("null")]
    [InlineData("Error: server")]
    public void A_malformed_reply_is_no_mission(string reply)
    {
        // The reply is refused on both routes: here by the launch of a new day, and below by the
        // dialog on a day already begun.
        game = new OfferWorld(mission: reply);
        Assert.Equal("", Modules.dataMissionsUse);
        SameDay(reply);
        game.Open(game.missions);
        game.AwaitReplies("/missions", requests: 2);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
        Assert.False(OfferWorld.Shows(game.missions.parentContent));
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal("", Modules.dataMissionsNew);
    }

    [Fact]
    public void With_no_server_the_dialog_stays_empty()
    {
        game = new OfferWorld();
        // Written after construction, because Launch puts the server's address in this field.
        Modules.linkGetMissions = "";
        game.Open(game.missions);
        game.host.RunFrames(5);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
    }

    [Theory]
    [InlineData("M011;Springboards;5;3;2;1", 5)]
    [InlineData("M012;Bonus roads;16;1;0;300", 16)]
    public void A_mission_for_a_pick_up_without_a_picture_of_its_own_still_names_it(string mission, int kind)
    {
        SameDay(mission);
        Modules.indexLanguage = 1;
        Modules.autoGetMissions = false;
        game.Open(game.missions);
        game.AwaitReplies("/missions", requests: 2);

        var title = MissionIcons.TitleOf((TypeItems)kind);
        Assert.NotNull(title);
        Assert.Equal(title[1], game.missions.nameRequire!.Text);
        // Guards the check above: if both languages had the same title, showing language 0 by
        // mistake would go unnoticed.
        Assert.NotEqual(title[0], title[1]);
    }

    [Theory]
    [InlineData("M007;Shoes;2;3;1;5", TypeItems.sneaker)]
    [InlineData("M008;Pull;3;2;0;50", TypeItems.magnet)]
    [InlineData("M009;Gold;0;200;1;1", TypeItems.coin)]
    [InlineData("M010;Keys;1;2;0;100", TypeItems.key)]
    public void The_dialog_and_the_run_line_show_the_items_own_icon_and_name(string mission, TypeItems item)
    {
        SameDay(mission);
        // The player's language is in force when the reply comes.
        Modules.indexLanguage = 2;
        Modules.autoGetMissions = false;
        game.Open(game.missions);
        game.AwaitReplies("/missions", requests: 2);
        var shown = MissionIcons.TitleOf(item)!;
        // Coins and keys take their picture from Icons, the other kinds here from PowerUpKind.
        // Assert.Same then demands the identical sprite object in the dialog and on the run line.
        var icon = item switch
        {
            TypeItems.coin => Zorvik.Game.content.ui.Icons.coin,
            TypeItems.key => Zorvik.Game.content.ui.Icons.key,
            _ => Zorvik.Game.powerups.PowerUpKind.Of(item)!.icon!(),
        };

        Assert.Equal(shown[2], game.missions.nameRequire!.Text);
        Assert.Same(icon, game.missions.iconRequire!.Sprite);

        game.missions.ButtonApplyCancelClick();
        game.missions.ButtonCloseClick();
        game.missions.StartShowMessage(false);
        Modules.statusGame = StatusGame.play;
        MissionProgress.CountPickup(item);
        game.host.RunFrame();

        Assert.StartsWith(shown[2] + " 1/", game.hud.textMissions!.Text);
        Assert.Same(icon, game.hud.iconMissions!.Sprite);
        Assert.True(game.hud.iconMissions.Enabled);
    }

    [Fact]
    public void A_cancelled_mission_leaves_the_empty_state()
    {
        OpenOffered(sneakerMission);
        // The same button has three meanings in turn: with a mission offered it accepts, with one
        // in use it cancels, and with none it closes the dialog.
        game.missions.ButtonApplyCancelClick();
        Assert.Equal(sneakerMission, Modules.dataMissionsUse);

        game.missions.ButtonApplyCancelClick();

        Assert.Equal("", Modules.dataMissionsUse);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
        Assert.False(OfferWorld.Shows(game.missions.parentContent));
        Assert.Equal(AllLanguages.menuApply[0], game.missions.textApplyCancel!.Text);
        // The empty state's button closes the dialog.
        game.missions.ButtonApplyCancelClick();
        Assert.False(game.missions.messageBox!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(6, 0)]
    [InlineData(9, 1)]
    public void The_cancel_word_of_another_language_still_cancels(int acceptedIn, int clickedIn)
    {
        SameDay(sneakerMission);
        // With newMissions set the reply is taken without a press, so the label reads menuCancel
        // at once.
        Modules.newMissions = true;
        Modules.indexLanguage = acceptedIn;
        game.Open(game.missions);
        game.AwaitReplies("/missions", requests: 2);
        Assert.Equal(AllLanguages.menuCancel[acceptedIn], game.missions.textApplyCancel!.Text);

        // The label was written in acceptedIn and the press comes in clickedIn, for example 0 and
        // then 6. Comparing the label with the current cancel word would find no match and leave
        // the mission in use.
        Modules.indexLanguage = clickedIn;
        game.missions.ButtonApplyCancelClick();

        Assert.Equal(AllLanguages.menuApply[clickedIn], game.missions.textApplyCancel.Text);
        Assert.Equal("", Modules.dataMissionsUse);
        // The cancel has to be stored as well, or the relaunch would load the mission back.
        game.Relaunch();
        Assert.Equal("", Modules.dataMissionsUse);
        game.missions.StartShowMessage(false);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
    }

    [Fact]
    public void A_new_day_brings_the_mission_without_opening_the_dialog()
    {
        game = new OfferWorld(mission: sneakerMission);
        Assert.True(Modules.newMissions);
        Assert.Equal(sneakerMission, Modules.dataMissionsUse);
        Assert.False(game.missions.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_old_record_is_not_offered_on_the_same_day()
    {
        SameDay(sneakerMission);
        Modules.dataMissionsOld = sneakerMission;
        game.Open(game.missions);
        game.AwaitReplies("/missions", requests: 2);
        Assert.True(OfferWorld.Shows(game.missions.textNoContent!.GameObject));
        Assert.Equal("", Modules.dataMissionsUse);
    }

    [Fact]
    public void Closing_requests_the_home_placement_and_hides_the_box()
    {
        game = new OfferWorld();
        game.Open(game.missions);
        // Drops the calls made so far; the last assert compares the whole list, so closing must
        // make exactly one call.
        game.channel.calls.Clear();
        game.missions.ButtonCloseClick();
        Assert.False(game.missions.GameObject.ActiveSelf);
        Assert.Equal([(ClientIde.Native, "106")], game.channel.calls);
    }
}
