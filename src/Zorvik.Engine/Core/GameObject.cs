using System.Numerics;
using Zorvik.Engine.Scenes;

namespace Zorvik.Engine.Core;

/// <summary>
/// A node of the object tree: a name, a layer, an active flag, a transform and a list of components.
/// Objects belong to one world. A template (see <see cref="World.CreateTemplate"/>) lives outside every scene:
/// its components are never woken and it is only ever copied with <see cref="World.Instantiate(GameObject)"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (!isTemplate)
        {
            world.Register(this);
            RefreshActiveInHierarchy();
        }
    }

    public World World { get; }
    public Transform Transform { get; }
    public bool IsTemplate { get; internal set; }
    public Scene? Scene { get; internal set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Set by <see cref="World.Destroy(EngineObject, float)"/>; the object is torn down at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all of its parents are active (templates are never active in the world).</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    [ThreadStatic] private static Stack<List<GameObject>>? _changeLists;

    /// <summary>
    /// Brings the active-in-hierarchy flags of this object and its descendants up to date, then tells the
    /// components of every object whose flag changed: all flags first, so that a component waking up sees the
    /// whole tree already active.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var pool = _changeLists ??= new Stack<List<GameObject>>();
        var changed = pool.Count > 0 ? pool.Pop() : new List<GameObject>(8);
        CollectActivationChanges(changed);
        NotifyActivationChanges(changed);
        changed.Clear();
        pool.Push(changed);
    }

    internal void CollectActivationChanges(List<GameObject> changed)
    {
        var parent = Transform.Parent;
        bool now = !IsTemplate && IsAlive && _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        if (now && World.IsBuilding)
        {
            // Wakes up with the rest of the scene being built.
            World.DeferActivation(this);
            return;
        }
        ActiveInHierarchy = now;
        changed.Add(this);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectActivationChanges(changed);
    }

    internal static void NotifyActivationChanges(List<GameObject> changed)
    {
        for (int k = 0; k < changed.Count; k++)
        {
            var go = changed[k];
            if (!go.IsAlive && go.ActiveInHierarchy) continue;
            var comps = go._components;
            if (go.ActiveInHierarchy)
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    if (!go.ActiveInHierarchy) break; // a component hid its own object while waking
                    comps[i].HandleObjectActivated();
                }
            }
            else
            {
                for (int i = 0; i < comps.Count; i++) comps[i].HandleObjectDeactivated();
            }
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        if (ActiveInHierarchy) c.HandleObjectActivated();
    }

    internal void DetachComponent(Component c) => _components.Remove(c);

    internal void AddCopiedComponent(Component c) => _components.Add(c);

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    /// <summary>Creates a child of this object; a child of a template is part of the template.</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(World, name, IsTemplate);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && _components[i].IsAlive) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && _components[i].IsAlive) results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Depth first, this object first. Inactive objects are searched only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the operation of that name on every live component of this object that has one, with the argument
    /// when the operation takes one parameter. Returns how many operations were called.
    /// </summary>
    public int SendMessage(string methodName, object? argument = null)
    {
        int calls = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsAlive) continue;
            if (MessageDispatch.TryInvoke(c, methodName, argument)) calls++;
        }
        return calls;
    }

    /// <summary>The object at this position in world space; convenience for content code.</summary>
    public GameObject At(Vector3 worldPosition)
    {
        Transform.Position = worldPosition;
        return this;
    }

    internal void MarkDead()
    {
        IsAlive = false;
        ActiveInHierarchy = false;
    }
}
