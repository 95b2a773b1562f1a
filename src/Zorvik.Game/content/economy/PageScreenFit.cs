using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.economy;

/// <summary>
/// Keeps a page canvas laid out for the window's shape: 1280 x 720 matched on height when the window is
/// wide, 720 x 1280 matched on width when it is tall. The pages keep their content in a middle column
/// 680 units wide, so both shapes show all of it at a readable size.
/// </summary>
public sealed class PageScreenFit : Component
{
    public static readonly Vector2 wide = new(1280f, 720f);
    public static readonly Vector2 tall = new(720f, 1280f);

    private Canvas? canvas;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        canvas ??= GetComponent<Canvas>();
        if (!canvas) return;
        bool isWide = canvas.ScreenWidth > canvas.ScreenHeight;
        var reference = isWide ? wide : tall;
        if (canvas.ReferenceResolution != reference) canvas.ReferenceResolution = reference;
        float match = isWide ? 1f : 0f;
        if (canvas.MatchWidthOrHeight != match) canvas.MatchWidthOrHeight = match;
    }
}
