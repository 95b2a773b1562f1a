/*
 * Checks that switching UiDirection to right-to-left reflects layout, input and drawing, and that
 * switching back restores them. Each test builds its objects with left-to-right coordinates, sets
 * the flag, runs a frame and then reads rectangles, clicks or draw items. The screen is 1280 wide
 * at scale 1, so a box at x with width w is expected at 1280 - x - w. Heights and vertical
 * positions stay as they were.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

/// <summary>A right-to-left interface is the left-to-right one reflected, with pictures and text left as they are.</summary>
public class MirroredLayoutTests
{
    [Fact]
    public void Rectangles_clicks_text_alignment_and_fills_mirror_and_come_back()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        // The panel spans x 100 to 500, so its mirrored left edge is 1280 - 500 = 780. The button
        // inside spans 120 to 220 on the canvas and lands at 1060, which shows that nested boxes
        // are reflected within their parent as well.
        var panel = ui.Box("Panel", ui.Root, 100f, 100f, 400f, 300f);
        var button = ui.Button("Ok", panel.Transform, 20f, 20f, 100f, 50f, clicks);
        var label = ui.World.CreateObject("Caption", panel.Transform).AddComponent<Label>();
        label.Alignment = Alignment.MiddleLeft;
        var bar = ui.Box("Bar", panel.Transform, 0f, 200f, 200f, 20f).GameObject.AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;

        UiDirection.Of(ui.World).RightToLeft = true;
        ui.Host.RunFrame();

        Assert.Equal(new Rect(1280f - 500f, 100f, 400f, 300f), panel.GetCanvasRect());
        Assert.Equal(new Rect(1280f - 220f, 120f, 100f, 50f), button.GameObject.GetComponent<RectTransform>()!.GetCanvasRect());
        // x 1110 is the middle of the mirrored button, so hit testing has to use the same
        // reflected rectangle as drawing.
        ui.Click(new Vector2(1280f - 170f, 140f));
        ui.Click(new Vector2(170f, 140f)); // where the button was before: nothing there now
        Assert.Equal(["Ok"], clicks);
        var items = Draw(ui);
        // The Label component keeps the MiddleLeft it was given; the swap to MiddleRight is looked
        // for in the draw item. Mirroring therefore must not be written back into the component,
        // or switching direction again could not restore it.
        Assert.Equal(Alignment.MiddleRight, items.Single(i => i.Label == label).Alignment);
        // A bar filling from the left fills from the right: its quarter lies at the bar's right end.
        Assert.Equal(new Rect(1280f - 100f - 50f, 300f, 50f, 20f), items.Single(i => i.Kind == UiDrawKind.Image && i.Rect.Height == 20f).Rect);

        UiDirection.Of(ui.World).RightToLeft = false;
        ui.Host.RunFrame();
        Assert.Equal(new Rect(120f, 120f, 100f, 50f), button.GameObject.GetComponent<RectTransform>()!.GetCanvasRect());
        Assert.Equal(Alignment.MiddleLeft, Draw(ui).Single(i => i.Label == label).Alignment);
    }

    [Fact]
    public void A_block_kept_left_to_right_moves_to_its_mirrored_place_without_turning_inside()
    {
        var ui = new UiScene();
        var hint = ui.Box("SwipeHint", ui.Root, 100f, 100f, 300f, 100f);
        // The marker reflects the block as a whole but stops the reflection for what is inside.
        // The block spans 100 to 400 and moves to x 880; the arrows keep their offsets 0 and 250
        // from its left edge, giving 880 and 1130.
        hint.GameObject.AddComponent<KeepLeftToRight>();
        var leftArrow = ui.Box("Left", hint.Transform, 0f, 0f, 50f, 50f);
        var rightArrow = ui.Box("Right", hint.Transform, 250f, 0f, 50f, 50f);

        UiDirection.Of(ui.World).RightToLeft = true;
        ui.Host.RunFrame();

        Assert.Equal(new Rect(1280f - 400f, 100f, 300f, 100f), hint.GetCanvasRect());
        Assert.Equal(1280f - 400f, leftArrow.GetCanvasRect().X);
        Assert.Equal(1280f - 400f + 250f, rightArrow.GetCanvasRect().X);
        Assert.False(leftArrow.IsMirrored);
    }

    [Fact]
    public void A_mirrored_slider_grows_from_the_right_and_a_row_of_children_runs_from_the_right()
    {
        var ui = new UiScene();
        var track = ui.Box("Volume", ui.Root, 0f, 0f, 200f, 20f);
        // The image gives the track a graphic that the click can hit; the slider beside it then
        // receives the press.
        track.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        var row = ui.Box("Row", ui.Root, 0f, 300f, 300f, 50f);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var first = ui.Box("First", row.Transform, 0f, 0f, 100f, 50f);
        var second = ui.Box("Second", row.Transform, 0f, 0f, 100f, 50f);

        UiDirection.Of(ui.World).RightToLeft = true;
        ui.Host.RunFrame();
        // The track now spans 1080 to 1280, so x 1230 is 50 of 200 units from the right end, a
        // value of 0.25. Measured from the left it would have been 0.75.
        ui.Click(new Vector2(1280f - 50f, 10f)); // a quarter of the way in from the slider's right end

        Assert.Equal(0.25f, slider.NormalizedValue, 3);
        Assert.True(first.GetCanvasRect().X > second.GetCanvasRect().X, "the first child sits rightmost");
    }

    [Fact]
    public void Only_a_picture_that_points_the_way_is_reflected_and_only_while_mirrored()
    {
        var ui = new UiScene();
        var sprite = Sprite.Create(new Zorvik.Engine.Rendering.Texture(32, 16));
        var back = ui.Box("Back", ui.Root, 10f, 10f, 64f, 32f).GameObject.AddComponent<Image>();
        back.Sprite = sprite;
        // Both images share one sprite, so this flag is the sole reason their sources can differ.
        back.FollowsReadingDirection = true;
        var coin = ui.Box("Coin", ui.Root, 100f, 10f, 64f, 32f).GameObject.AddComponent<Image>();
        coin.Sprite = sprite;

        Assert.All(Draw(ui), item => Assert.Equal(new Rect(0f, 0f, 32f, 16f), item.Source));

        UiDirection.Of(ui.World).RightToLeft = true;
        ui.Host.RunFrame();
        var items = Draw(ui);
        // A source that starts at x 32 with width -32 reads the texture from right to left, which
        // flips the picture without moving its rectangle. After mirroring, the back image lies at
        // x 1206 and the coin at 1116, so the dividing line at 1200 tells them apart.
        Assert.Equal(new Rect(32f, 0f, -32f, 16f), items.Single(i => i.Rect.X > 1280f - 80f).Source);
        Assert.Equal(new Rect(0f, 0f, 32f, 16f), items.Single(i => i.Rect.X < 1280f - 80f).Source);
    }

    /// <summary>
    /// Builds into a fresh list at the scene's own screen size, which keeps the scale at 1 and lets
    /// expected rectangles be written in canvas units.
    /// </summary>
    private static List<UiDrawItem> Draw(UiScene ui)
    {
        var list = new CanvasDrawList();
        ui.Canvas.BuildDrawList(1280, 720, list);
        return list.Items.ToList();
    }
}
