/*
 * Checks that a caption's AutoScaleUILabel fits both the label and the plate behind it to the text
 * within one frame, changing widths and leaving heights alone.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class AutoScaleUILabelTests
{
    [Theory]
    [InlineData("0123456789", 170f)]
    [InlineData("", 100f)]
    [InlineData("НОВЫЙ РЕКОРД", 184f)]
    public void Background_grows_with_the_text_and_the_label_keeps_its_margin(string text, float expectedWidth)
    {
        var host = new HeadlessHost(new World(new WorldServices()));
        var canvas = host.World.CreateObject("Canvas").AddComponent<Canvas>();
        var background = host.World.CreateObject("Plate", canvas.Transform).AddComponent<RectTransform>();
        background.SizeDelta = new Vector2(120f, 40f);
        var caption = host.World.CreateObject("Caption", background.Transform);
        var label = caption.AddComponent<Label>();
        label.RectTransform.SizeDelta = new Vector2(100f, 30f);
        var scaler = caption.AddComponent<AutoScaleUILabel>();
        scaler.background = background;
        label.Text = text;

        host.RunFrame();

        // The label stays 20 narrower than the plate: ten digits give 170 and 150. Empty text
        // gives 100, less than the plate's starting 120, so the plate can shrink as well as grow.
        Assert.Equal(expectedWidth, background.Rect.Width, 3);
        Assert.Equal(expectedWidth - 20f, label.RectTransform.Rect.Width, 3);
        Assert.Equal(40f, background.Rect.Height, 3);
        Assert.Equal(30f, label.RectTransform.Rect.Height, 3);
    }
}
