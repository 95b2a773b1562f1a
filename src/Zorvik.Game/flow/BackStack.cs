using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.flow;

/// <summary>
/// Every page and box is one entry of the world's back stack: while it shows, the back key (Escape, the
/// gamepad's B, or the player's own binding) does what its close button does, and only for the top-most one;
/// keyboard and gamepad focus stay inside it. The engine's <see cref="UiNavigation"/> keeps the stack, so a
/// scripted key and a real one take the same path.
/// </summary>
public static class BackStack
{
    /// <param name="pageOrBox">The object that is active exactly while the page or box shows.</param>
    /// <param name="back">What the back key does there; a box that must be answered passes nothing to do.</param>
    /// <param name="firstFocus">Where keyboard focus starts; the first control in reading order when none.</param>
    public static UiLayer Mark(GameObject pageOrBox, Action back, Selectable? firstFocus = null)
    {
        var layer = pageOrBox.GetComponent<UiLayer>() ?? pageOrBox.AddComponent<UiLayer>();
        layer.OnBack.AddListener(back);
        layer.FirstFocus = firstFocus;
        content.ui.InterfaceScaled.AddToPanel(pageOrBox);
        return layer;
    }
}
