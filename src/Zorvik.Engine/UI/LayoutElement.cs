using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Tells the layout group of the parent what size this object wants. A size below 0 is unset: the group then
/// uses the object's own layout group or its present size.
/// </summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The parent's layout group leaves this object where it is and gives it no room.</summary>
    public bool IgnoreLayout { get; set; }
}
