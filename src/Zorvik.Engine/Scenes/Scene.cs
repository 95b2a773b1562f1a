using Zorvik.Engine.Core;

namespace Zorvik.Engine.Scenes;

/// <summary>A loaded scene: a name, its build index and the root objects it owns.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The position of the scene in the world's scene list; -1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    internal readonly List<GameObject> Roots = new();

    public IReadOnlyList<GameObject> RootObjects => Roots;

    public override string ToString() => Name;
}
