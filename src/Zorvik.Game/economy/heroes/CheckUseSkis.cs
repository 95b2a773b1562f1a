using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

/// <summary>On a hero body: carries a board on the back while boards are in stock and none is being ridden.</summary>
public sealed class CheckUseSkis : Component
{
    /// <summary>The bone that receives the ridden board.</summary>
    public GameObject? boneControllSkis;
    /// <summary>The board carried on the body.</summary>
    public GameObject? meshShowSkis;

    protected override void FixedUpdate()
    {
        if (!meshShowSkis) return;
        bool riding = boneControllSkis && boneControllSkis.Transform.ChildCount > 0;
        bool show = !riding && Modules.totalSkis > 0;
        if (meshShowSkis.ActiveSelf != show) meshShowSkis.SetActive(show);
    }
}
