using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.track.look;

/// <summary>
/// A colour gradient over the interface graphic on the same object: <see cref="EndColor"/> at the lowest edge
/// (bottom, or left when horizontal) to <see cref="StartColor"/> at the highest, shifted by <see cref="Offset"/>.
/// The graphic's corners are its vertices; switched off, the graphic shows its own colour again.
/// </summary>
public sealed class Gradient : Component
{
    public enum Type { Vertical = 0, Horizontal = 1 }

    public Type GradientType = Type.Vertical;
    public float Offset;
    public Color StartColor = Color.White;
    public Color EndColor = Color.Black;

    protected override void OnEnable() => ModifyMesh(GetComponent<Graphic>());

    protected override void LateUpdate() => ModifyMesh(GetComponent<Graphic>());

    protected override void OnDisable()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic) graphic.CornerColors = null;
    }

    /// <summary>
    /// Colours the graphic's corners: each corner's place between the lowest and the highest edge, less the
    /// offset and held to 0..1, picks its colour from the end colour to the start colour.
    /// </summary>
    public void ModifyMesh(Graphic? graphic)
    {
        if (!graphic || !IsActiveAndEnabled) return;
        Color low = Color.Lerp(EndColor, StartColor, Math.Clamp(0f - Offset, 0f, 1f));
        Color high = Color.Lerp(EndColor, StartColor, Math.Clamp(1f - Offset, 0f, 1f));
        graphic.CornerColors = GradientType == Type.Vertical ? CornerColors.Vertical(low, high) : CornerColors.Horizontal(low, high);
    }
}
