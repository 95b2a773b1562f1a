using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Sizes its object to what its <see cref="LayoutGroup"/> needs (a scroll list's content grows with its
/// rows), on the axes asked for; the other axis keeps the anchors' size.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitHeight { get; set; } = true;
    public bool FitWidth { get; set; }

    internal void Apply()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        var group = GameObject.GetComponent<LayoutGroup>();
        if (rt is null || group is null || (!FitHeight && !FitWidth)) return;
        var size = rt.Rect.Size;
        rt.SetSize(new Vector2(FitWidth ? group.PreferredWidth : size.X, FitHeight ? group.PreferredHeight : size.Y));
    }
}
