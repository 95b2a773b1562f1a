using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.economy;

/// <summary>
/// Keeps a page canvas laid out for the window's shape: 1280 x 720 matched on height when the window is
/// wide, 720 x 1280 matched on width when it is tall. The pages keep their content in a middle column
/// 680 units wide, so both shapes show all of it at a readable size. The player's interface size grows the
/// page as a whole (its reference shrinks by the size), as far as the page's layout still has the room it
/// needs (<see cref="leastShortSide"/>): a page whose list scrolls gives that list's height to the size.
/// </summary>
public sealed class PageScreenFit : Component
{
    public static readonly Vector2 wide = new(1280f, 720f);
    public static readonly Vector2 tall = new(720f, 1280f);

    /// <summary>The least length of the reference's short side the page's layout needs without cutting anything
    /// off; the full 720 (the default) lets it grow by no interface size.</summary>
    public float leastShortSide = 720f;

    /// <summary>The least length of the long side: the middle column and a margin each side.</summary>
    private const float leastLongSide = EconomyStyle.column + 32f;

    /// <summary>Lays the page out again for the room it is given (the canvas's size in page units); called when it
    /// changes, so a page can close up where a large interface size leaves it less room than its layout's own.</summary>
    public Action<Vector2>? arrange;

    private Canvas? canvas;
    private Vector2 arrangedFor;

    /// <summary>Whether a wide page's room is smaller than its layout's, so that the page has to close up.</summary>
    public static bool IsCompact(Vector2 room) => room.X > room.Y && (room.X < wide.X - 1f || room.Y < wide.Y - 1f);

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        canvas ??= GetComponent<Canvas>();
        if (!canvas) return;
        bool isWide = canvas.ScreenWidth > canvas.ScreenHeight;
        // A squarer window than 16:9 gives a wide page less width: it grows only as far as its column still fits.
        float width = isWide ? 720f * canvas.ScreenWidth / canvas.ScreenHeight : 720f;
        float most = MathF.Min(720f / leastShortSide, width / leastLongSide);
        float size = Math.Clamp(Zorvik.Game.state.Modules.interfaceScale / 100f, 1f, MathF.Max(1f, most));
        var reference = (isWide ? wide : tall) / size;
        if (canvas.ReferenceResolution != reference) canvas.ReferenceResolution = reference;
        float match = isWide ? 1f : 0f;
        if (canvas.MatchWidthOrHeight != match) canvas.MatchWidthOrHeight = match;
        // The room the page really has: a window wider or narrower than 16:9 gives a wide page more or less width.
        if (arrange is not null && arrangedFor != canvas.Size)
        {
            arrangedFor = canvas.Size;
            arrange(canvas.Size);
        }
    }
}
