namespace Zorvik.Engine.UI;

/// <summary>A graphic as the canvas found it this pass: where it lies, what clips it and what its groups allow.</summary>
internal readonly record struct UiNode(
    Graphic Graphic,
    Rect CanvasRect,
    bool HasClip,
    Rect Clip,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts);
