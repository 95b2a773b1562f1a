using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>A control that runs its <see cref="OnClick"/> handlers when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    protected override void Click(Vector2 screenPosition) => OnClick.Invoke();
}
