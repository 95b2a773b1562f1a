using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Keeps this rectangle and everything under it in left-to-right order when the interface is mirrored for a
/// right-to-left language: the block moves to its mirrored place but is not mirrored inside. For what shows a
/// direction in the world (a swipe hint, the lanes), which does not change with the language.
/// </summary>
public sealed class KeepLeftToRight : Component
{
    protected internal override void Awake() => RectTransform.Ensure(GameObject).Invalidate();

    protected internal override void OnDestroy() => GameObject.GetComponent<RectTransform>()?.Invalidate();
}
