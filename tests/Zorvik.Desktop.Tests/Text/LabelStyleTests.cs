/*
 * Checks ScaleFrom, which compares a requested style with one already painted and returns the
 * factor to scale the picture by, or null when it must be painted anew. Every case is the Painted
 * style with a few values changed.
 */
using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Text;

/// <summary>A label whose size is animated scales its picture; one that changes in any other way is painted anew.</summary>
public sealed class LabelStyleTests
{
    private static readonly IReadOnlyList<TextRun> Text = [new TextRun("Tap to play", Zorvik.Engine.Rendering.Color.White)];

    private static readonly LabelStyle Painted = new(Text, 3, 40f, Alignment.MiddleCenter, 564f, 60f,
        Effect: TextEffect.OverWorld.Scaled(1f));

    /// <summary>
    /// The expected factor is the ratio of box widths: 578 / 564 is about 1.025, as is 41 / 40,
    /// while the height's 62 / 60 is 1.033, so small rounding differences must be tolerated.
    /// Growing evenly by 846 / 564 = 1.5 is still refused as too far. "Another text" changes only
    /// Version and keeps the same runs.
    /// </summary>
    public static TheoryData<string, LabelStyle, float?> Cases => new()
    {
        { "the pulse's largest size", Painted with { FontSize = 41f, BoxWidth = 578f, BoxHeight = 62f }, 578f / 564f },
        { "the pulse's smallest size", Painted with { FontSize = 39f, BoxWidth = 550f, BoxHeight = 58f }, 550f / 564f },
        { "a step of the pulse too small to change the font's whole size", Painted with { BoxWidth = 561f }, 561f / 564f },
        { "a tenth wider box with the same font", Painted with { BoxWidth = 620f }, null },
        { "half as large again", Painted with { FontSize = 60f, BoxWidth = 846f, BoxHeight = 90f }, null },
        { "a wider box at the same size", Painted with { BoxWidth = 700f }, null },
        { "another text", Painted with { Version = 4 }, null },
        { "another alignment", Painted with { FontSize = 41f, BoxWidth = 578f, BoxHeight = 62f, Alignment = Alignment.MiddleLeft }, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_style_is_a_scaled_copy_only_when_everything_scaled_alike_and_not_far(string change, LabelStyle requested, float? scale)
    {
        var found = requested.ScaleFrom(Painted);

        Assert.True(scale is null ? found is null : found is { } f && MathF.Abs(f - scale.Value) < 1e-4f, $"{change}: {found}");
    }
}
