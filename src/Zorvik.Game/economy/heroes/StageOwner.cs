using Zorvik.Engine.Core;

namespace Zorvik.Game.economy.heroes;

/// <summary>On a list row: its thumbnail's preview stage goes when the row goes.</summary>
public sealed class StageOwner : Component
{
    public GameObject? stage;

    protected override void OnDestroy()
    {
        if (stage) World.Destroy(stage);
    }
}
