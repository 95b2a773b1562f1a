namespace Zorvik.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A sprite (or a flat rectangle when it has none).</summary>
    Image,
    /// <summary>A label's text runs.</summary>
    Text,
}
