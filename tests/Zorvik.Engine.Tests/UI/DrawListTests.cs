/*
 * Checks what a canvas hands to the renderer. The tests set up boxes, images and a label in a
 * UiScene, let BuildDrawList fill a CanvasDrawList, and compare the items with rectangles and
 * colours worked out by hand. No frame is run before building, so the list comes straight from the
 * objects as they were set. Expected numbers are in screen pixels, while boxes are placed in
 * canvas units, so they carry the canvas scale: screen width over 1280 here.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class DrawListTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_in_range(float set, float expected)
    {
        // The value is read back from the property itself, so the limit to 0..1 must hold on
        // assignment, not just when drawing. NaN has its own case because ordinary comparisons
        // with it are false and a plain min/max can let it through.
        var image = new UiScene().World.CreateObject("Bar").AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    // Fill method and origin, then the drawn rectangle (screen pixels) and texture source expected for a quarter fill
    // of a 200 x 100 rectangle at (100, 50) showing a 40 x 20 texture.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100f, 50f, 50f, 100f, 0f, 0f, 10f, 20f)]
    [InlineData(FillMethod.Horizontal, 1, 250f, 50f, 50f, 100f, 30f, 0f, 10f, 20f)]
    [InlineData(FillMethod.Vertical, 0, 100f, 50f, 200f, 25f, 0f, 15f, 40f, 5f)]
    [InlineData(FillMethod.Vertical, 1, 100f, 125f, 200f, 25f, 0f, 0f, 40f, 5f)]
    public void A_filled_image_is_cut_to_its_fill(FillMethod method, int origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var ui = new UiScene(2560, 1440); // scale 2: canvas units are two pixels
        // At scale 2 this box covers 200 x 100 pixels at (100, 50). A quarter from the right end
        // starts at 100 + 150 = 250 and shows texture columns 30 to 40. Screen y grows upward but
        // source y grows downward, so the bottom quarter at y 50 reads texture rows 15 to 20.
        var rt = ui.Box("Bar", ui.Root, 50f, 25f, 100f, 50f);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Create(new Texture(40, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        var list = new CanvasDrawList();

        ui.Canvas.BuildDrawList(2560, 1440, list);

        var item = Assert.Single(list.Items);
        Assert.Equal(new Rect(x, y, w, h), item.Rect);
        Assert.Equal(new Rect(sx, sy, sw, sh), item.Source);
    }

    [Fact]
    public void The_list_is_in_drawing_order_with_group_alpha_clipping_and_pixel_font_sizes()
    {
        var ui = new UiScene(1920, 1080); // scale 1.5
        var panel = ui.Box("Panel", ui.Root, 0f, 0f, 400f, 300f);
        panel.GameObject.AddComponent<Image>().Color = Color.Red;
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The mask limits the panel's children but not the panel's own image, which is why the
        // first item has no clip. Its 400 x 300 units become the 600 x 450 pixel clip on the
        // label.
        panel.GameObject.AddComponent<RectMask>();
        var label = ui.Box("Caption", panel.Transform, 10f, 10f, 100f, 30f).GameObject.AddComponent<Label>();
        label.Text = "<color=yellow>Play</color>";
        label.FontSize = 24;
        // Starts at x 500, beyond the mask's right edge at 400, so no part of it remains.
        ui.Box("Outside", panel.Transform, 500f, 0f, 50f, 50f).GameObject.AddComponent<Image>();
        ui.Box("Hidden", panel.Transform, 0f, 0f, 50f, 50f).GameObject.AddComponent<Image>().Enabled = false;
        ui.Box("Clear", panel.Transform, 0f, 0f, 50f, 50f).GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var fading = ui.Box("Fading", panel.Transform, 0f, 0f, 50f, 50f).GameObject.AddComponent<Image>();
        fading.Color = new Color(1f, 1f, 1f, 0f);
        fading.CornerColors = CornerColors.Vertical(Color.Clear, Color.Blue);
        var list = new CanvasDrawList();

        ui.Canvas.BuildDrawList(1920, 1080, list);

        // The image clipped away entirely, the disabled one and the clear one are left out; a clear image whose
        // corner colours show is drawn.
        Assert.Equal(3, list.Count);
        Assert.Equal(UiDrawKind.Image, list[0].Kind);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), list[0].Color);
        Assert.False(list[0].HasClip);
        Assert.True(list[2].HasCornerColors);
        // Items follow the hierarchy, parent before children in order of creation: panel, label,
        // fading image. The font size is 24 x 1.5 = 36, and the opaque text takes its alpha of 0.5
        // from the group on its parent.
        var text = list[1];
        Assert.Equal(UiDrawKind.Text, text.Kind);
        Assert.Equal(36f, text.FontSize);
        Assert.Equal(0.5f, text.Color.A);
        Assert.Equal("Play", Assert.Single(text.Runs!).Text);
        Assert.True(text.HasClip);
        Assert.Equal(new Rect(0f, 0f, 600f, 450f), text.Clip);
    }
}
