using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.content.heroes;

/// <summary>Holds the hero and board templates for the whole program and hands the lists to the game state.</summary>
public sealed class ListCharacterUse : Component
{
    public List<GameObject> listHeroUse = [];
    public List<GameObject> listSkisUse = [];

    protected override void Awake() => World.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        Modules.listHeroUse = listHeroUse;
        Modules.listSkisUse = listSkisUse;
    }
}
