using Zorvik.Engine.Core;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.powerups;

/// <summary>
/// The end of the bonus road. When the hero passes it, the bonus road is over: the hero is sent up as from
/// a trampoline (unless a springboard already did it), and while it is in the air the track goes back to
/// the normal scene the bonus road interrupted, so the hero lands clear of whatever that scene lays out
/// right in front of it. The hoverbike and the hoverboard can be used again.
/// </summary>
public sealed class BonusRoadExit : Component
{
    private bool wasAhead;

    protected override void OnEnable() => wasAhead = false;

    protected override void FixedUpdate()
    {
        bool ahead = Transform.Position.Z > 0f;
        bool passed = wasAhead && !ahead;
        wasAhead = ahead;
        if (!passed || !Modules.useBonus || Modules.statusGame != StatusGame.play) return;
        var hero = Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        if (hero && !Modules.useJumper) hero.RunFunctionItem(TypeItems.trampoline, hero.Transform.Position.X, false);
        Modules.useBonus = false;
        Modules.SetAllowHoverbike(true);
        World.FindObjectOfType<TerrainController>()?.SetNewScene(-1);
    }
}
