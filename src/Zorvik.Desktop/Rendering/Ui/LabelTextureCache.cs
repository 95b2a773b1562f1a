namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// The painted pictures of texts (interface labels, text meshes), one per owner. A picture unseen for a few
/// seconds is let go and painted again if its owner comes back, so texts that left the screen for good (closed
/// pages, destroyed objects) do not hold their textures.
/// </summary>
/// <param name="mipmapped">Whether the pictures are for text seen from afar (see <see cref="LabelTexture"/>).</param>
/// <param name="shared">Whether the pictures share the textures of one atlas (see <see cref="LabelAtlas"/>), for interface labels.</param>
/// <param name="kept">Owners whose pictures are kept however long unseen, while it holds (lettering on scenery that
/// leaves the screen and comes back); none when not given.</param>
public sealed class LabelTextureCache<TOwner>(bool mipmapped = false, bool shared = false, Func<TOwner, bool>? kept = null) : IDisposable where TOwner : class
{
    // A picture unseen for this many frames lets its texture go.
    private const int UnusedFrames = 300;

    private readonly Dictionary<TOwner, LabelTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly LabelAtlas? _atlas = shared ? new LabelAtlas() : null;
    private long _frame;

    /// <summary>The picture <paramref name="owner"/> was last drawn from, if it still has one.</summary>
    public LabelTexture? Find(TOwner owner) => _textures.GetValueOrDefault(owner);

    /// <summary>The picture of <paramref name="owner"/>, made on its first use, marked as drawn in this frame.</summary>
    public LabelTexture Use(TOwner owner)
    {
        if (!_textures.TryGetValue(owner, out var texture))
        {
            texture = new LabelTexture(mipmapped, _atlas);
            _textures.Add(owner, texture);
        }

        texture.LastDrawnFrame = _frame;
        return texture;
    }

    /// <summary>Starts a frame; once a second, lets go of the pictures unseen for long.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 == 0) ReleaseUnused();
    }

    private void ReleaseUnused()
    {
        // Removed as they are found, which a dictionary allows while it is walked: a list of them would grow
        // the first time a page's labels all go at once (the loading screen's, as the menu opens).
        foreach (var (owner, texture) in _textures)
        {
            if (_frame - texture.LastDrawnFrame <= UnusedFrames || kept?.Invoke(owner) == true) continue;
            texture.Dispose();
            _textures.Remove(owner);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) texture.Dispose();
        _textures.Clear();
        _atlas?.Dispose();
    }
}
