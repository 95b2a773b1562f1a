using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Marks a page or a box: while its object is active it is one entry of the world's back stack. The back key
/// runs <see cref="OnBack"/> of the top-most layer only (the one drawn last: highest canvas sort order, then
/// latest in the tree), and keyboard and gamepad focus stay among the controls of that layer, so a box is
/// modal to the keys as its backdrop is to the pointer. See <see cref="UiNavigation"/>.
/// </summary>
public sealed class UiLayer : Component
{
    /// <summary>What the back key does while this layer is on top: usually closes it.</summary>
    public UiEvent OnBack { get; private set; } = new();

    /// <summary>
    /// False while the direction and press keys steer something else (the run's lanes): focus then neither
    /// moves nor presses on this layer, and only the back key acts.
    /// </summary>
    public bool KeysMoveFocus { get; set; } = true;

    /// <summary>Where keyboard focus starts when the layer comes on top; its first control in reading order when unset.</summary>
    public Selectable? FirstFocus { get; set; }

    /// <summary>When set, Enter or the gamepad's A presses <see cref="FirstFocus"/> even before any control has focus
    /// (the menu starts a run so).</summary>
    public bool PressFirstFocusDirectly { get; set; }

    /// <summary>The control that had focus when another layer came over this one; it gets it back when that one goes.</summary>
    internal Selectable? LastFocused { get; set; }

    /// <summary>Counts enablings, so that of two layers in the same place the one shown later is on top.</summary>
    internal long Sequence { get; private set; }

    protected internal override void OnEnable()
    {
        var navigation = UiNavigation.Of(World);
        Sequence = navigation.NextSequence();
        World.Set<UiLayer>().Add(this);
        navigation.LayersChanged();
    }

    protected internal override void OnDisable()
    {
        World.Set<UiLayer>().Remove(this);
        UiNavigation.Of(World).LayersChanged();
    }
}
