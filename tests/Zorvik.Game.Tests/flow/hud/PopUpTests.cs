/*
 * Checks that an expired points pop-up is reused for the next one. The first is shown for 0.3
 * seconds and left until it is inactive; a second call must then leave the child count unchanged
 * and show the new text from the starting position.
 */
using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.flow.hud;

public class PopUpTests
{
    [Fact]
    public void A_pop_up_whose_time_is_up_shows_the_next_one_afresh_instead_of_a_new_copy()
    {
        var run = new HudRun();
        var container = Modules.containEffectAddPoint!.Transform;
        Modules.ShowPanelEffectAddPoint(2, Vector3.Zero, container.GameObject, 0.3f);
        // The pop-up just shown is the container's last child; its position is read before any
        // frame can move it.
        var first = container.GetChild(container.ChildCount - 1).GameObject;
        var start = first.GetComponent<RectTransform>()!.AnchoredPosition;
        run.game.host.RunSeconds(0.5f);
        Assert.False(first.ActiveSelf, "the pop-up outlived its time");
        int popUps = container.ChildCount;

        Modules.ShowPanelEffectAddPoint(3, Vector3.Zero, container.GameObject, 0.3f);

        Assert.Equal(popUps, container.ChildCount);
        var shown = container.GetChild(popUps - 1).GameObject;
        Assert.True(shown.ActiveSelf);
        Assert.Equal(start, shown.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal("+3", Modules.GetChildGameObject(shown, "TextXPoint")!.GetComponent<Label>()!.Text);
    }
}
