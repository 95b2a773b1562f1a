using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.online.race;

/// <summary>
/// Paints the live-view render target where no renderer draws it (headless runs): a sky band, the three
/// lanes and a bar that grows with the run's score, so a frame shows something of the run it came from.
/// </summary>
public sealed class LiveViewStandIn : Component
{
    public RenderTexture? target;

    private static readonly Color sky = new(0.45f, 0.7f, 0.95f);
    private static readonly Color ground = new(0.35f, 0.33f, 0.3f);
    private static readonly Color lane = new(0.85f, 0.8f, 0.6f);
    private static readonly Color scoreBar = new(1f, 0.8f, 0.1f);

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        int w = target.Width, h = target.Height;
        int bar = (int)(Math.Min(1f, Modules.scorePlayer / 1000f) * w);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color c = y < h / 3 ? sky : (x * 3 / w != (x + 1) * 3 / w ? lane : ground);
                if (y < 4 && x < bar)
                    c = scoreBar;
                target.SetPixel(x, y, c);
            }
        }
        target.CompleteHostFrame();
    }
}
