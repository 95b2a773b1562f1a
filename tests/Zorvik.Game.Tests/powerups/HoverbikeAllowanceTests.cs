/*
 * Lets the autoplayer run until the track brings a tunnel, then compares the hoverbike flag and
 * the lock icon on the head-start button with the hero's place under the roof. InsideTunnel is
 * polled with three margins: a large one to find the tunnel, a small one for the frames that must
 * be locked, and a negative one to wait until it lies well behind.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.powerups;

/// <summary>Where the hoverbike (the bought head start) may start, on the real track.</summary>
public class HoverbikeAllowanceTests
{
    [Fact]
    public void Through_a_tunnel_the_head_start_stays_locked_and_in_the_open_again_it_clears()
    {
        var run = new PowerUpRun().WithoutAirItems();
        Modules.totalHeadStart = 3;
        Assert.True(run.game.host.RunUntil(() => InsideTunnel(run, margin: 12f), 60 * 240), "the run never went through a tunnel");

        bool lockedThrough = true;
        Assert.True(run.game.host.RunUntil(() =>
        {
            // Frames within 1 unit of either end are not judged, so the exact moment of locking or
            // unlocking does not matter. One unlocked frame further in makes the result false for
            // good.
            if (InsideTunnel(run, margin: 1f)) lockedThrough &= !Modules.allowUseHoverbike && HeadStartLocked();
            // A negative margin stretches the tunnel by 10 units at each end, so the wait ends
            // only when the hero is clear of it.
            return !InsideTunnel(run, margin: -10f);
        }, 60 * 5), "the tunnel never ended");
        Assert.True(lockedThrough, "the head start unlocked inside the tunnel");

        Assert.True(run.game.host.RunUntil(() => Modules.allowUseHoverbike, 60), "the open track never allowed the hoverbike again");
        Assert.False(HeadStartLocked());
    }

    /// <summary>The hero is under a tunnel's roof, at least <paramref name="margin"/> from either end.</summary>
    private static bool InsideTunnel(PowerUpRun run, float margin)
    {
        foreach (var segment in run.game.track.listShowTerrain)
        {
            var tunnel = Modules.GetChildGameObject(segment, "Tunnel");
            var roof = tunnel ? Modules.GetChildGameObject(tunnel!, "Roof") : null;
            if (!roof || !roof!.ActiveInHierarchy) continue;
            // The hero is taken to be at Z 0, with the track moving past. A roof 40 long centred
            // at 5 spans -15 to 25; with a margin of 12 that shrinks to -3 to 13, which still
            // contains 0.
            float half = roof.Transform.LossyScale.Z / 2f, z = roof.Transform.Position.Z;
            if (z - half + margin < 0f && z + half - margin > 0f) return true;
        }
        return false;
    }

    private static bool HeadStartLocked()
    {
        foreach (var button in Modules.containButtonBuy!.GetComponentsInChildren<ButtonItemBuy>())
        {
            if (button.codeItem != ButtonItemBuy.headStart) continue;
            return Modules.GetChildGameObject(button.GameObject, "IconLock")!.GetComponent<Image>()!.Enabled;
        }
        // With no head-start button found the answer is false, so the check inside the tunnel also
        // requires that the button exists.
        return false;
    }
}
