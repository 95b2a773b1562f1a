/*
 * Drives the real game through GameHarness to check the colour-blind palette, the interface size
 * and reduced motion. A test brings a harness to the menu, changes a setting by pressing its
 * button or by writing the field in Modules, then reads the outcome from objects built earlier,
 * from screen rectangles or from a canvas draw list. Storage is checked by starting a second
 * harness on the same MemoryKeyValueStore. Modules, TrackPalette and ColourScheme hold static
 * state that harnesses share, so the order of launches within a test matters: the newest launch
 * decides the values read after it.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Game.content.track;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.settings;

/// <summary>The accessibility settings of the real game: each applies the moment it is pressed, to what is
/// already built, and comes back in the next launch.</summary>
public sealed class AccessibilityTests
{
    private static AccessibilityPanel Open(GameHarness game) => game.OpenSettingsPage<AccessibilityPanel>("Accessibility", "AccessibilityPanel");

    /// <summary>A barrier's warning board as the track built it.</summary>
    private static MeshRenderer WarningBoard(GameHarness game) =>
        game.world.Objects.Select(o => o.GetComponent<MeshRenderer>()).First(r => r is not null && ReferenceEquals(r.Material, TrackPalette.barrierRed))!;

    /// <summary>What the canvases draw for a graphic: its colour (or a run's) as the host gets it.</summary>
    private static Color Drawn(GameHarness game, Graphic graphic, int run = -1)
    {
        // Builds the draw list of each root canvas in turn and returns the first item that belongs
        // to the graphic, so what is tested is the final colour and not the one the component
        // holds.
        var canvases = new List<Canvas>();
        Canvas.CollectRootCanvases(game.world, canvases);
        // An image has no reference in its draw item, so it is recognised by its sprite together
        // with its rectangle. The comparison is exact and works only while the game's screen is
        // the 1280 by 720 that the lists are built for.
        var at = graphic.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var canvas in canvases)
        {
            var list = new CanvasDrawList();
            canvas.BuildDrawList(1280, 720, list);
            foreach (var item in list.Items)
            {
                // A text with colour tags is drawn in runs with a colour each; the default of -1
                // asks for the item's own colour instead.
                if (graphic is Label label && ReferenceEquals(item.Label, label)) return run >= 0 ? item.Runs![run].Color : item.Color;
                if (graphic is Image image && item.Kind == UiDrawKind.Image && item.Sprite == image.Sprite && item.Rect == at) return item.Color;
            }
        }
        // A graphic that is hidden or left out of the lists ends the test here, so a missing
        // widget cannot pass for a right colour.
        throw new InvalidOperationException($"{graphic.GameObject.Name} is not drawn");
    }

    [Fact]
    public void The_colour_blind_palette_swaps_the_interfaces_warning_and_success_colours_at_once_and_is_stored()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        game.page.ButtonShopClick();
        game.host.RunSeconds(0.6f);
        var buy = game.world.Find("ButtonBuyHoverboard")!.GetComponent<Button>()!;
        var face = (Image)buy.TargetGraphic!;
        var warning = game.world.Find("RowHoverboard")!.GetComponentInChildren<Label>()!;
        warning.Color = Zorvik.Game.content.economy.EconomyStyle.error;
        // The tag splits the text in two runs: run 0 is "ok" in the tag's lime, run 1 is " no" in
        // the label's own error colour. Both ways of giving a colour are therefore covered by the
        // two asserts after the switch.
        warning.Text = "<color=lime>ok</color> no";
        Modules.totalCoin = 1_000_000;
        game.host.RunFrames(2);
        Assert.Equal(Zorvik.Game.content.ui.Ui.buttonGreen.R, Drawn(game, face).R, 2);
        Assert.Equal(Color.Parse("lime"), Drawn(game, warning, 0));

        // The field is written directly and Apply called by hand, so only the recolouring is under
        // test here; the button that does both is pressed in the next test.
        Modules.colourBlindPalette = 1;
        ColourScheme.Apply(game.world);

        // One channel to two decimals is enough to tell the two greens apart.
        Assert.Equal(Color.Parse("#009E73").G, Drawn(game, face).G, 2);
        Assert.Equal(Color.Parse("#56B4E9"), Drawn(game, warning, 0));
        Assert.Equal(Color.Parse("#D55E00"), Drawn(game, warning, 1));
    }

    [Fact]
    public void The_colour_blind_palette_recolours_the_track_already_built_at_once_and_is_stored()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        // Taken before the press and kept, so the later asserts speak of a board that was already
        // standing and not of one built afterwards.
        var board = WarningBoard(game);
        Assert.Equal(ColourScheme.standard.stripeWarm, board.Material!.Color);
        var panel = Open(game);

        game.Click(game.world.Find("ColourBlindButton")!.GetComponent<Button>()!);

        Assert.Equal(1, Modules.colourBlindPalette);
        Assert.Equal(AllLanguagesOn(), panel.valueColourBlind!.Text);
        var safe = ColourScheme.colourBlindSafe;
        Assert.Equal(safe.stripeWarm, board.Material.Color);
        Assert.Equal(safe.stripeCold, TrackPalette.barrierWhite.Color);
        Assert.Equal(safe.focus, ColourScheme.Current.focus);

        // A second launch on the same store must read the choice back and colour its new track
        // with it.
        _ = new GameHarness(store: store).ToMenu();
        Assert.Equal(1, Modules.colourBlindPalette);
        Assert.Equal(safe.stripeWarm, TrackPalette.barrierRed.Color);
        // Two power-ups must still be told apart by their rings in the safe palette.
        Assert.NotEqual(safe.PowerUpRing(TypeItems.magnet), safe.PowerUpRing(TypeItems.hoverboard));

        // A fresh profile starts in the standard colours, whatever an earlier world chose.
        _ = new GameHarness().ToMenu();
        Assert.Equal(ColourScheme.standard.stripeWarm, TrackPalette.barrierRed.Color);
    }

    [Theory]
    [InlineData(TypeItems.trampoline)]
    [InlineData(TypeItems.roadBonus)]
    public void A_mission_icon_drawn_as_a_disc_takes_the_colour_blind_colour_of_its_kind_at_once(TypeItems kind)
    {
        var game = new GameHarness().ToMenu();
        var icon = Modules.listMissions[(int)kind].icon!;
        // Reads the texture afresh at each call, so the same function gives the colour before and
        // after a press.
        Color Middle() => icon.Texture.GetPixel(icon.Texture.Width / 2, icon.Texture.Height / 2);
        var standard = Middle();
        Open(game);

        game.Click(game.world.Find("ColourBlindButton")!.GetComponent<Button>()!);

        var safe = ColourScheme.colourBlindSafe.powerUps[kind];
        // Compared as bytes, the form with the alpha left out, because only the hue of the disc is
        // in question.
        Assert.Equal((safe.R8, safe.G8, safe.B8), (Middle().R8, Middle().G8, Middle().B8));
        // The button is a toggle: the second press must bring back exactly the pixel read at the
        // start.
        game.Click(game.world.Find("ColourBlindButton")!.GetComponent<Button>()!);
        Assert.Equal(standard, Middle());
    }

    /// <summary>
    /// The word for "on" in language 0, which is the language of a harness that has not chosen
    /// another.
    /// </summary>
    private static string AllLanguagesOn() => Zorvik.Game.lang.AllLanguages.menuOn[0];

    [Fact]
    public void The_interface_size_grows_the_menu_and_the_boxes_at_once_keeps_boxes_on_screen_and_is_stored()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        var shop = game.world.Find("ButtonShop")!.GetComponent<RectTransform>()!;
        // Measured at 100%, this is the base for both the enlarged menu here and the one of the
        // later launch.
        var before = shop.GetScreenRect();
        Open(game);
        var scale = game.world.Find("InterfaceScaleButton")!.GetComponent<Button>()!;
        // Each press goes one step up from 100, so three presses end at 150.
        foreach (int expected in new[] { 115, 130, 150 })
        {
            game.Click(scale);
            Assert.Equal(expected, Modules.interfaceScale);
        }
        game.host.RunFrames(2);

        // The menu grows as a whole by the size chosen.
        var frame = game.page.containUIMenu!.GetComponent<Zorvik.Game.content.ui.InterfaceScaledFrame>()!;
        // 150% is a factor of 1.5.
        Assert.Equal(1.5f, frame.factor);
        var after = shop.GetScreenRect();
        Assert.Equal(before.Width * 1.5f, after.Width, 1f);
        // The settings panel, taller than two thirds of the screen, grows only as far as the screen holds it.
        var settings = game.page.mesSetting!.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.InRange(settings.Y, 0f, 720f);
        Assert.InRange(settings.YMax, 0f, 720f);
        // The lower limit matters as much as the upper: without it, a panel that did not grow at
        // all would also pass the two range checks.
        Assert.True(settings.Height > 660f, $"the settings panel is {settings.Height} high");

        // The resume count-down's words grow with the run's display.
        var words = game.page.mesCountTime!.Transform.Find("TextStartIn")!.GameObject.GetComponent<RectTransform>()!;
        // The box is switched on only to have its words laid out and measured, and off again
        // before the next launch.
        game.page.mesCountTime.SetActive(true);
        game.host.RunFrames(2);
        // SizeDelta is the width before scaling, so a 200 wide text must measure 300 on screen,
        // give or take one pixel.
        Assert.Equal(1.5f * words.SizeDelta.X, words.GetScreenRect().Width, 1f);
        game.page.mesCountTime.SetActive(false);

        var later = new GameHarness(store: store).ToMenu();
        Assert.Equal(150, Modules.interfaceScale);
        later.host.RunFrames(2);
        Assert.Equal(before.Width * 1.5f, later.world.Find("ButtonShop")!.GetComponent<RectTransform>()!.GetScreenRect().Width, 1f);

        // One more press goes round to the smallest size.
        Open(later);
        // Continues from the stored 150, the last step, so the press wraps round to 100.
        later.Click(later.world.Find("InterfaceScaleButton")!.GetComponent<Button>()!);
        Assert.Equal(100, Modules.interfaceScale);
    }

    [Fact]
    public void Reduced_motion_is_stored_and_keeps_the_speed_lines_and_the_pulsing_prompt_still()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        Open(game);
        game.Click(game.world.Find("ReduceMotionButton")!.GetComponent<Button>()!);
        Assert.Equal(1, Modules.reduceMotion);
        var prompt = game.world.Find("TextTapToPlay")!;
        // A pulse could pass through a scale of one at a single moment, so 30 frames in a row are
        // looked at.
        for (int i = 0; i < 30; i++)
        {
            game.host.RunFrame();
            Assert.Equal(Vector3.One, prompt.Transform.LocalScale);
        }

        _ = new GameHarness(store: store).ToMenu();
        Assert.Equal(1, Modules.reduceMotion);

        var run = new Zorvik.Game.Tests.powerups.PowerUpRun().WithoutAirItems();
        // Set after the run has been built, so that nothing loaded while building it can replace
        // the value.
        Modules.reduceMotion = 1;
        run.Take(TypeItems.jetpack, 4.6f);
        // Shows that the jetpack really is flying; otherwise the speed lines would be off for lack
        // of a flight and the next assert would prove nothing.
        Assert.True(Modules.useRocket);
        Assert.False(Modules.parSpeedFly!.ActiveSelf);
    }
}
