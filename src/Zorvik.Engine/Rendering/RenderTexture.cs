namespace Zorvik.Engine.Rendering;

/// <summary>
/// A texture a camera draws into. After each drawn frame the host copies the picture back into
/// <see cref="Texture.Pixels"/> when <see cref="ReadBack"/> is set, so the game can read or encode it.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) { }

    public bool ReadBack { get; set; }

    /// <summary>Counts the frames the host has drawn into this texture.</summary>
    public long FramesDrawn { get; private set; }

    public void CompleteHostFrame()
    {
        FramesDrawn++;
        MarkChanged();
    }
}
