using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

/// <summary>Re-skins the parent board model as the board in use each time it is shown; a board without a
/// record keeps its look.</summary>
public sealed class ChangeMeshHoverboard : Component
{
    public List<SetupMeshHoverboard> listHoverboard = [];

    protected override void OnEnable()
    {
        var record = listHoverboard.Find(r => r.id == Modules.codeSkisUse);
        var target = Transform.Parent?.GameObject.GetComponent<MeshRenderer>();
        if (record is null || !target) return;
        target.Mesh = record.mesh;
        target.Material = record.material;
    }
}
