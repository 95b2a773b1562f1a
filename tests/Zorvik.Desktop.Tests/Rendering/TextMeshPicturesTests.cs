using System.Numerics;
using SkiaSharp;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Rendering;

public sealed class TextMeshPicturesTests
{
    // A painted picture whose box (100 x 40 pixels) starts at (10, 5), drawn at 0.01 units a pixel: the text
    // block is 1 x 0.4 units, and the anchor's point of it stands at the object's origin.
    [Theory]
    [InlineData(Alignment.UpperLeft, 10, 5, 100, 40, 0f, -0.4f, 1f, 0f)]
    [InlineData(Alignment.MiddleCenter, 10, 5, 100, 40, -0.5f, -0.2f, 0.5f, 0.2f)]
    [InlineData(Alignment.LowerRight, 10, 5, 100, 40, -1f, 0f, 0f, 0.4f)]
    [InlineData(Alignment.UpperCenter, 10, 5, 100, 40, -0.5f, -0.4f, 0.5f, 0f)]
    [InlineData(Alignment.MiddleLeft, 10, 5, 100, 40, 0f, -0.2f, 1f, 0.2f)]
    // Ink in the box's upper half, from its 11th column on: above the middle, right of the left edge.
    [InlineData(Alignment.MiddleCenter, 20, 5, 50, 20, -0.4f, 0f, 0.1f, 0.2f)]
    public void The_quad_covers_the_ink_where_the_anchor_puts_the_text(Alignment anchor, int inkX, int inkY, int inkWidth, int inkHeight,
        float left, float bottom, float right, float top)
    {
        using var image = new TextImage(new SKBitmap(1, 1), 10, 5, 100f, 40f, new TextLayout([], 48f, 40f, 40f), [], 0f);

        var quad = TextMeshPictures.QuadToLocal(anchor, image, new SKPointI(inkX, inkY), inkWidth, inkHeight, 0.01f);

        // The unit quad's lower-left and upper-right corners.
        var low = Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), quad);
        var high = Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), quad);
        Assert.Equal(new Vector3(left, bottom, 0f), low, new Within(1e-5f));
        Assert.Equal(new Vector3(right, top, 0f), high, new Within(1e-5f));
    }

    // The picture is painted again whenever the style differs from the last one, so a text mesh left alone
    // must give the same style frame after frame.
    [Fact]
    public void An_unchanged_text_mesh_gives_the_same_style_and_a_changed_one_another()
    {
        var text = new World(new WorldServices()).CreateObject("Sign").AddComponent<TextMesh>();
        text.Text = "<color=#FFCC00>PARK</color> LINE";

        var first = TextMeshPictures.StyleOf(text);
        Assert.Equal(first, TextMeshPictures.StyleOf(text));
        text.Color = Color.Red;
        Assert.NotEqual(first, TextMeshPictures.StyleOf(text));
    }

    private sealed class Within(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
