using Zorvik.Engine.Core;

namespace Zorvik.Engine.Scenes;

/// <summary>
/// The world's scene list and loading. A load replaces every scene object except those kept across loads;
/// the switch happens at the end of the frame in which it was asked (or, for a stepwise load, a few frames later).
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly List<SceneLoadOperation> _loads = new();

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        Active = new Scene("Untitled", -1);
    }

    /// <summary>The scene new objects go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public int SceneCount => _definitions.Count;

    /// <summary>Adds a scene to the list; its build index is its position in the list.</summary>
    public int Register(SceneDefinition definition)
    {
        int existing = _definitions.FindIndex(d => d.Name == definition.Name);
        if (existing >= 0)
        {
            _definitions[existing] = definition;
            return existing;
        }
        _definitions.Add(definition);
        return _definitions.Count - 1;
    }

    public bool Contains(string name) => _definitions.Exists(d => d.Name == name);

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _definitions.Count ? _definitions[buildIndex].Name : "";

    public void LoadScene(string name) => Queue(Find(name)).AllowSceneActivation = true;

    public void LoadScene(int buildIndex) => Queue(Find(buildIndex)).AllowSceneActivation = true;

    public SceneLoadOperation LoadSceneAsync(string name) => Queue(Find(name), stepwise: true);

    public SceneLoadOperation LoadSceneAsync(int buildIndex) => Queue(Find(buildIndex), stepwise: true);

    private SceneDefinition Find(string name) =>
        _definitions.Find(d => d.Name == name) ?? throw new ArgumentException($"No scene named \"{name}\" is in the scene list.", nameof(name));

    private SceneDefinition Find(int index) =>
        index >= 0 && index < _definitions.Count ? _definitions[index] : throw new ArgumentOutOfRangeException(nameof(index), $"No scene has build index {index}.");

    private SceneLoadOperation Queue(SceneDefinition definition, bool stepwise = false)
    {
        var op = new SceneLoadOperation(definition) { FramesWaited = stepwise ? 0 : int.MaxValue };
        _loads.Add(op);
        return op;
    }

    /// <summary>Marks an object (a root) as kept across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        MoveTo(root, Persistent);
    }

    internal void MoveTo(GameObject root, Scene scene)
    {
        root.Scene?.Roots.Remove(root);
        root.Scene = scene;
        if (root.Transform.Parent is null && !scene.Roots.Contains(root)) scene.Roots.Add(root);
        SetSceneOfDescendants(root.Transform, scene);
    }

    private static void SetSceneOfDescendants(Transform t, Scene scene)
    {
        foreach (var c in t.ChildList)
        {
            c.GameObject.Scene = scene;
            SetSceneOfDescendants(c, scene);
        }
    }

    /// <summary>Runs at the end of a frame: advances stepwise loads and performs the switch that is due.</summary>
    internal void EndOfFrame()
    {
        if (_loads.Count == 0) return;
        SceneLoadOperation? due = null;
        foreach (var op in _loads)
        {
            if (op.FramesWaited == int.MaxValue) { due = op; break; }
            op.FramesWaited++;
            // A stepwise load spends three frames "reading" before it can switch.
            op.Progress = Math.Min(0.9f, op.FramesWaited * 0.3f);
            if (op.Progress >= 0.9f && op.AllowSceneActivation) { due = op; break; }
        }
        if (due is null) return;
        // Only the newest single load wins; older ones never finish loading, as a replaced scene would.
        foreach (var op in _loads)
        {
            if (op != due) op.IsDone = true;
        }
        _loads.Clear();
        Switch(due);
    }

    private void Switch(SceneLoadOperation op)
    {
        foreach (var root in Active.Roots.ToArray()) _world.DestroyNow(root);
        Active = new Scene(op.Definition.Name, _definitions.IndexOf(op.Definition));
        _world.Build(() => op.Definition.Build(_world));
        op.Progress = 1f;
        op.IsDone = true;
    }
}
