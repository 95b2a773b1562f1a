/*
 * Checks the buy buttons that offer stocked head starts and score boosters during play, by driving
 * a whole game through GameHarness. RunWith sets the stock, enters play and leaves the buttons
 * under Modules.containButtonBuy, where Buttons, Button and Number look them up. The tests then
 * press them, by a simulated click or by calling ClickButton, and compare the static counters in
 * Modules with the stored values. Those counters are shared state, so each test sets its own stock
 * first.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow.hud;

public class BuyButtonTests
{
    private static List<ButtonItemBuy> Buttons() =>
        Modules.containButtonBuy!.Transform.Children.Select(c => c.GameObject.GetComponent<ButtonItemBuy>()!).ToList();

    /// <summary>
    /// Single throws unless exactly one button has the code, so a lookup also proves that the
    /// button exists and has no double.
    /// </summary>
    private static ButtonItemBuy Button(string code) => Buttons().Single(b => b.codeItem == code);

    private static string Number(ButtonItemBuy button) => Modules.GetChildGameObject(button.GameObject, "Number")!.GetComponent<Label>()!.Text;

    private static GameHarness RunWith(int headStarts, int boosters, bool tutorialDone = true)
    {
        var game = new GameHarness().ToMenu();
        // The stock has to be in place before ToPlay, since the buttons are put up from it on the
        // way into play.
        Modules.totalHeadStart = headStarts;
        Modules.totalScoreBooster = boosters;
        return game.ToPlay(tutorialDone);
    }

    /// <summary>
    /// The lowest place is y = 100 and the next one 150 higher. With stock (1, 3) the booster sits
    /// at 250; with (0, 2) there is no head start and it drops to 100.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { "headStart" }, new[] { 100f }, new[] { "2" })]
    [InlineData(1, 3, new[] { "headStart", "scoreBooster" }, new[] { 100f, 250f }, new[] { "1", "3" })]
    [InlineData(0, 2, new[] { "scoreBooster" }, new[] { 100f }, new[] { "2" })]
    [InlineData(0, 0, new string[0], new float[0], new string[0])]
    public void Play_puts_up_one_button_per_stocked_item_the_head_start_lowest(int headStarts, int boosters, string[] codes, float[] heights, string[] numbers)
    {
        var game = RunWith(headStarts, boosters);

        var buttons = Buttons();
        Assert.Equal(codes, buttons.Select(b => b.codeItem));
        Assert.Equal(heights.Select(y => new Vector3(10f, y, 0f)), buttons.Select(b => b.Transform.LocalPosition));
        Assert.Equal(numbers, buttons.Select(Number));
        Assert.All(buttons, b => Assert.Same(b.codeItem == "headStart" ? Modules.iconHeadStart : Modules.iconScoreBooster,
            Modules.GetChildGameObject(b.GameObject, "Icon")!.GetComponent<Image>()!.Sprite));
        // The bonus sound is expected once per button, so an empty stock must leave it unplayed.
        Assert.Equal(codes.Length, game.host.Audio.Played.Count(name => name == Modules.audioBonusText!.Name));
    }

    [Fact]
    public void A_press_spends_one_from_the_stock_and_the_last_one_closes_the_button()
    {
        var game = RunWith(1, 2);
        var booster = Button("scoreBooster");

        game.Click(booster);
        Assert.Equal(1, Modules.totalScoreBooster);
        Assert.Equal("1", Number(booster));
        Assert.Equal(StoredValueFormat.Counter(1), SaveLoadData.LoadData(StoredKeys.SaveScoreBooster, true));

        game.Click(booster);
        // The counter drops with the press, but the button gets half a second to close before its
        // active flag is read.
        game.host.RunSeconds(0.5f);
        Assert.Equal(0, Modules.totalScoreBooster);
        Assert.False(booster.GameObject.ActiveSelf);

        var headStart = Button("headStart");
        // A press refused while the hoverbike is not allowed must cost nothing and leave the
        // button usable: the stock stays at 1, then the same button takes it to 0.
        Modules.SetAllowHoverbike(false);
        game.Click(headStart);
        Assert.Equal(1, Modules.totalHeadStart);
        Modules.SetAllowHoverbike(true);
        game.Click(headStart);
        Assert.Equal(0, Modules.totalHeadStart);
        Assert.Equal(StoredValueFormat.Counter(0), SaveLoadData.LoadData(StoredKeys.SaveHeadStart, true));
    }

    [Fact]
    public void Presses_outside_play_spend_nothing()
    {
        var game = RunWith(2, 2);
        Modules.statusGame = StatusGame.over;
        // Calling ClickButton directly skips the simulated click, so the refusal has to come from
        // the button's own handler.
        Buttons().ForEach(b => b.ClickButton());
        Assert.Equal((2, 2), (Modules.totalHeadStart, Modules.totalScoreBooster));
    }

    [Fact]
    public void In_the_tutorial_only_its_last_step_takes_the_head_start_and_that_ends_the_tutorial()
    {
        var game = RunWith(1, 1, tutorialDone: false);
        string Guide() => Modules.GetChildGameObject(Modules.panelGameGuide!, "TextGuide")!.GetComponent<Label>()!.Text;

        Button("headStart").ClickButton();
        Button("scoreBooster").ClickButton();
        Assert.Equal((1, 1), (Modules.totalHeadStart, Modules.totalScoreBooster));

        // Each key answers one tutorial step, with a second to move on, so five keys bring
        // stepGuide to 5, the step that waits for the head start.
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            game.Key(key);
            game.host.RunSeconds(1f);
        }
        Assert.Equal(5, Modules.stepGuide);
        Assert.StartsWith(AllLanguages.playUseHoverbike[0] + "\n", Guide());
        // The words ask for the button with the icon, so the icon shows.
        Assert.True(Modules.GetChildGameObject(Modules.panelGameGuide!, "IconItemBuy")!.GetComponent<Image>()!.Enabled);

        game.Click(Button("headStart"));

        Assert.Equal(6, Modules.stepGuide);
        Assert.Equal("NO", Modules.gameGuide);
        Assert.Equal("NO", SaveLoadData.LoadData(StoredKeys.SaveGameGuide, true));
        Assert.Equal(AllLanguages.playBeginMove[0], Guide());
        Assert.False(Modules.GetChildGameObject(Modules.panelGameGuide!, "IconItemBuy")!.GetComponent<Image>()!.Enabled);
        Assert.Equal(0, Modules.totalHeadStart);
        // The booster refused earlier in the tutorial works now that gameGuide is "NO", taking its
        // stock from 1 to 0.
        game.Click(Button("scoreBooster"));
        Assert.Equal(0, Modules.totalScoreBooster);
    }
}
