namespace Zorvik.Engine.UI;

/// <summary>Stacks the children from the top down; by default each is as wide as the group (see <see cref="LayoutGroup"/>).</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public VerticalLayoutGroup() => ChildForceExpandWidth = true;

    private protected override int Axis => 1;
}
