using Zorvik.Engine.Rendering;
using Zorvik.Engine.Storage;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.track.look;

/// <summary>The curved-world setting in the real game: on, the world bends and the bend drifts through a
/// run; stored off, the next launch draws the world flat.</summary>
public sealed class CurvedWorldSettingTests
{
    [Fact]
    public void The_bend_drifts_in_a_run_and_the_stored_setting_turns_it_off()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        var curve = CurvedWorld.ActiveIn(game.world)!;
        Assert.NotNull(curve);
        var atMenu = (curve.XBend, curve.YBend, curve.XBias, curve.YBias);
        game.host.RunFrames(60);
        Assert.Equal(atMenu, (curve.XBend, curve.YBend, curve.XBias, curve.YBias));
        game.ToPlay();
        game.host.RunFrames(120);
        Assert.NotEqual(atMenu, (curve.XBend, curve.YBend, curve.XBias, curve.YBias));
        Assert.NotNull(Modules.panelFakeCity);

        game.page.ButtonSettingClick();
        game.page.mesSetting!.GetComponent<MessageSetting>()!.ButtonCurvedWorld();
        // Bending stops with the next launch, not in the middle of this one.
        Assert.Same(curve, CurvedWorld.ActiveIn(game.world));

        var flat = new GameHarness(store: store).ToMenu();
        Assert.Equal(0, Modules.curvedWorld);
        flat.ToPlay();
        flat.host.RunFrames(60);
        Assert.Null(CurvedWorld.ActiveIn(flat.world));
    }
}
