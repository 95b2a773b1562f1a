using System.Numerics;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.Tests.Rendering;

public class ViewVolumeTests
{
    // A camera at the origin looking along +Z with a 60 degree view at 16:9 and a far plane at 200: at a depth
    // of d the view is about 1.03 d wide on each side and 0.58 d high above and below the centre line.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 0f, 0f, false)]    // behind
    [InlineData(0f, 0f, 0.2f, 0f, 0f, true)]     // around the camera itself
    [InlineData(0f, 0f, 250f, 0f, 0f, false)]    // past the far plane
    [InlineData(40f, 0f, 20f, 0f, 0f, false)]    // off to the right
    [InlineData(20.9f, 0f, 20f, 0f, 0f, true)]   // its edge just inside the right side
    [InlineData(0f, 13f, 20f, 0f, 0f, false)]    // above
    [InlineData(80f, 0f, 60f, -0.01f, 0f, true)] // off to the right, but the sideways bend brings it 36 units left
    [InlineData(80f, 0f, 60f, 0f, 0f, false)]    // the same without the bend
    [InlineData(0f, 0f, 60f, 0f, 0.02f, false)]  // ahead, but the downward bend takes it 72 units below the view
    public void A_box_is_seen_where_the_curved_world_draws_it(float x, float y, float z, float xBend, float yBend, bool seen)
    {
        var volume = new ViewVolume(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 200f, new Vector4(xBend, yBend, 0f, 0f));
        var centre = new Vector3(x, y, z);

        Assert.Equal(seen, volume.Sees((centre - new Vector3(0.5f), centre + new Vector3(0.5f)), out var depth));
        if (seen) Assert.Equal(z, depth, 1e-3f);
    }

    // The sky's backdrop is drawn where it stands, whatever the bend: judged where the bend would carry it, a
    // cloud ahead was left out of the picture.
    [Fact]
    public void A_box_the_curved_world_leaves_in_place_is_seen_where_it_stands()
    {
        var volume = new ViewVolume(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 200f, new Vector4(0f, 0.02f, 0f, 0f));
        var centre = new Vector3(0f, 0f, 60f);
        var box = (centre - new Vector3(0.5f), centre + new Vector3(0.5f));

        Assert.False(volume.Sees(box, out _));
        Assert.True(volume.Sees(box, out var depth, bent: false));
        Assert.Equal(60f, depth, 1e-3f);
    }
}
