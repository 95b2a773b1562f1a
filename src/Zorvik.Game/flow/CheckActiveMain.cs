using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

/// <summary>Shows the track pool with the game scene's object it sits on, and hides it with it.</summary>
public sealed class CheckActiveMain : Component
{
    protected override void OnEnable()
    {
        if (Modules.poolTerrains) Modules.poolTerrains.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (Modules.poolTerrains) Modules.poolTerrains.SetActive(false);
    }
}
