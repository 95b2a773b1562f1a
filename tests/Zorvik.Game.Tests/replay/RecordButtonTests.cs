/*
 * Plays three runs in one game and presses the record button zero, one and two times in them. Each
 * run is paused and quit through page commands, and its final score is noted. The temporary replay
 * folder is then listed to see which run was marked as kept. The folder is created with the test
 * object and deleted in Dispose.
 */
using Zorvik.Contract.Replays;
using Zorvik.Engine.UI;
using Zorvik.Game.content;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

public sealed class RecordButtonTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("zorvik-record-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void The_record_button_keeps_exactly_the_run_it_was_pressed_in_and_a_second_press_lets_it_go()
    {
        var game = new GameHarness(3, autoplay: true).ToMenu();
        GameBootstrap.UseReplayFolder(profile);
        Modules.gameGuide = "NO";
        var finals = new List<long>();
        var page = game.page;
        Button RecordButton() => Modules.GetChildGameObject(page.containUIPlay!, "ButtonRecord")!.GetComponent<Button>()!;
        Assert.False(Modules.GetChildGameObject(page.containUIPlay!, "ButtonUploadVideo")!.ActiveSelf);

        for (int run = 0; run < 3; run++)
        {
            Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
            game.host.RunSeconds(3f);
            // Run 0 is left alone, run 1 gets one press and run 2 gets two, so only the run at
            // index 1 may end up kept.
            if (run >= 1)
            {
                // The idle colour is read before the press, because the second press must bring
                // back exactly this colour.
                var idle = page.imgRecordIcon!.Color;
                game.Click(RecordButton());
                Assert.Equal((1, page.colorRecordStart), (page.statusRecord, page.imgRecordIcon.Color));
                if (run == 2)
                {
                    game.Click(RecordButton());
                    Assert.Equal((0, idle), (page.statusRecord, page.imgRecordIcon.Color));
                }
            }
            game.host.RunSeconds(2f);
            page.PressCommand(RunCommand.pause);
            game.host.RunFrames(5);
            page.PressCommand(RunCommand.quit);
            game.host.RunFrames(5);
            finals.Add(ReplaySession.lastRecorded!.Final.score);
            Assert.Equal(0, page.statusRecord);
        }

        // Unkept runs are saved too, hence three files; the flag on one of them is what the button
        // decides.
        var files = ReplaySession.folder!.List();
        Assert.Equal(3, files.Count);
        var kept = Assert.Single(files, f => f.kept);
        Assert.Equal(finals[1], kept.score);
        Assert.Equal(finals[1], ReplayReader.ReadFile(kept.path, ReplayBuild.Current).Final.score);
    }
}
