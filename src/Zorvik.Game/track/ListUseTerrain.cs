using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>The pool instances of one scene, one per entry of its code list, in the same order. An entry
/// is none where the code named no template.</summary>
public sealed class ListUseTerrain(List<GameObject?> listTerrain)
{
    public List<GameObject?> listTerrain = listTerrain;
}
