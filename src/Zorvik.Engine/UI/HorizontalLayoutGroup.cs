namespace Zorvik.Engine.UI;

/// <summary>Lines the children up from the left; by default each is as high as the group (see <see cref="LayoutGroup"/>).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public HorizontalLayoutGroup() => ChildForceExpandHeight = true;

    private protected override int Axis => 0;
}
