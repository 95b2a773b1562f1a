using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>The tints a control lays over its target graphic in each of its states.</summary>
public readonly record struct TransitionColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly TransitionColors Default = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(200, 200, 200, 128));

    /// <summary>No visible change in any state.</summary>
    public static readonly TransitionColors None = new(Color.White, Color.White, Color.White, Color.White);
}
