using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// What sets a label off a busy background such as the sky or the track: an outline round every stroke and a
/// soft drop shadow under the letters, in canvas reference units (the shadow's offset with y up).
/// <see cref="None"/> draws the letters alone.
/// </summary>
public readonly record struct TextEffect(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset, float ShadowSoftness)
{
    public static readonly TextEffect None = default;

    /// <summary>
    /// The look of text that stands over the 3D world: a deep navy outline an eighteenth of the letters' size
    /// at 36 units, and a soft shadow below and to the right.
    /// </summary>
    public static readonly TextEffect OverWorld = new(new Color(0.05f, 0.08f, 0.16f, 0.9f), 2.5f, new Color(0.02f, 0.03f, 0.08f, 0.55f), new Vector2(2f, -3f), 2.5f);

    public bool IsNone => OutlineWidth <= 0f && ShadowColor.A <= 0f;

    /// <summary>The same effect in pixels of a canvas drawn at <paramref name="scale"/>.</summary>
    public TextEffect Scaled(float scale) =>
        this with { OutlineWidth = OutlineWidth * scale, ShadowOffset = ShadowOffset * scale, ShadowSoftness = ShadowSoftness * scale };
}
