using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Web;

namespace Zorvik.Engine;

/// <summary>
/// One running game: its object tree, clock, scenes, physics, input, sound, render settings and services.
/// A host creates it, feeds input and calls <see cref="Step"/> once per frame; see README.md for the frame order.
/// Everything runs on the thread that calls <see cref="Step"/>.
/// </summary>
public sealed class World
{
    private readonly List<GameObject?> _objects = new();
    private readonly Dictionary<GameObject, int> _objectSlots = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();
    private readonly List<GameObject> _deferredActivation = new();
    private readonly Dictionary<Type, object> _sets = new();
    /// <summary>How many components of each type existed at the last <see cref="ReserveForExisting"/>.</summary>
    private readonly Dictionary<Type, int> _existing = new();
    private int _buildDepth;
    private bool _objectHoles;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Time = new GameTime();
        TimedCalls = new TimedCalls(Time);
        Routines = new Routines(Time);
        Components = new ComponentRegistry();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        Audio = new AudioSystem(this);
        RenderSettings = new RenderSettings();
        Store = services.Store;
        Device = services.Device;
        Notifications = services.Notifications;
        Random = new Rng(services.Seed);
        EffectsRandom = new Rng(services.Seed ^ EffectsSeed);
        MainThread = services.MainThread;
        _web = services.Web;
        _web?.DeliverTo(MainThread);
    }

    private WebClient? _web;

    public GameTime Time { get; }
    public TimedCalls TimedCalls { get; }
    public Routines Routines { get; }
    internal ComponentRegistry Components { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public AudioSystem Audio { get; }
    public RenderSettings RenderSettings { get; }
    public IKeyValueStore Store { get; set; }
    public IDeviceServices Device { get; set; }
    public INotificationService Notifications { get; set; }

    /// <summary>The world's random source: every draw of the game comes from here, so seeded runs replay.</summary>
    public Rng Random { get; set; }

    /// <summary>The particle effects' own random source. Effects are looks, shown or not by the player's settings
    /// and drawn from pools in whatever state earlier runs left them: their draws must never shift the game's.</summary>
    public Rng EffectsRandom { get; }

    private const long EffectsSeed = 0x0EFF_EC75;

    /// <summary>Work other threads hand to this world's game thread (see <see cref="MainThreadQueue"/>).</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Web requests, made on first use when the host gave none; their replies arrive through
    /// <see cref="MainThread"/>.</summary>
    public WebClient Web => _web ??= new WebClient(results: MainThread);

    private volatile bool _quitRequested;

    /// <summary>Set when the game, or the host on the program's behalf from any thread, asked to quit; the host
    /// ends the program after the frame.</summary>
    public bool QuitRequested => _quitRequested;

    public void Quit() => _quitRequested = true;

    /// <summary>Runs once at the very end of every frame, after the frame's tear-downs: the one point where
    /// no component is half-way through its turn, so what is read there is the frame's settled state.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised once by <see cref="Close"/>, before the store's last flush: what the game keeps when the
    /// program ends (the window closed, a quit) is stored here.</summary>
    public event Action? Closing;

    /// <summary>The host's last call, when the program ends for any reason: <see cref="Closing"/>, then the
    /// store is flushed. A second call does nothing.</summary>
    public void Close()
    {
        var closing = Closing;
        Closing = null;
        closing?.Invoke();
        Store.Flush();
    }

    /// <summary>The enabled components of kind <typeparamref name="T"/> that registered themselves (see <see cref="ComponentSet{T}"/>).</summary>
    public ComponentSet<T> Set<T>() where T : Component
    {
        if (!_sets.TryGetValue(typeof(T), out var set))
        {
            set = new ComponentSet<T>(ExistingOf(typeof(T)));
            _sets[typeof(T)] = set;
        }
        return (ComponentSet<T>)set;
    }

    /// <summary>Every live object of the scenes, roots and children alike (holes are skipped).</summary>
    public IEnumerable<GameObject> Objects
    {
        get
        {
            foreach (var o in _objects)
            {
                if (o is not null && o.IsAlive) yield return o;
            }
        }
    }

    public int ObjectCount => _objectSlots.Count;

    // ---- Creating and destroying ----

    /// <summary>Creates an object in the active scene, active at once (or when the scene being built is complete).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, isTemplate: false);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    /// <summary>Creates a template: an object outside every scene that is never active and is only copied.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    public GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation, null);

    public GameObject Instantiate(GameObject template, Transform? parent) =>
        Instantiate(template, null, null, parent);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, position, rotation, null);

    /// <summary>
    /// Copies a template or a live object with all its children and components, named like the original followed
    /// by "(Clone)". With a parent and no position, the copy keeps the template's local values under that parent.
    /// </summary>
    public GameObject Instantiate(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!template) throw new ArgumentException("The object to copy was destroyed.", nameof(template));
        var copy = TemplateCopier.Copy(this, template, template.Name + "(Clone)");
        foreach (var go in Descendants(copy)) Register(go);
        if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        NotifyCopied(template, copy);
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    private static void NotifyCopied(GameObject original, GameObject copy)
    {
        var originals = original.Components.Where(c => c is not Transform && c.IsAlive).ToList();
        var copies = copy.Components.Where(c => c is not Transform).ToList();
        for (int i = 0; i < copies.Count && i < originals.Count; i++) copies[i].OnCopied(originals[i]);
        var oc = original.Transform.ChildList.Where(c => c.IsAlive).ToList();
        for (int i = 0; i < oc.Count && i < copy.Transform.ChildCount; i++) NotifyCopied(oc[i].GameObject, copy.Transform.GetChild(i).GameObject);
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        yield return root;
        foreach (var c in root.Transform.ChildList)
        {
            foreach (var d in Descendants(c.GameObject)) yield return d;
        }
    }

    /// <summary>
    /// Destroys an object (with its children) or a component at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of scaled time. Until then it still reads as present.
    /// </summary>
    public void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || !obj.IsAlive) return;
        if (obj is Transform) throw new InvalidOperationException("A transform is destroyed with its object.");
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, Time.Time + delaySeconds));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.IsDestroyPending) return;
            go.IsDestroyPending = true;
        }
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Makes room, in the lists the world keeps of enabled components (the frame callbacks, every kind's set
    /// and the physics step's tables), for each component that exists now, as if all were enabled together.
    /// A game that builds its pools up front calls this once they stand: showing pooled objects afterwards
    /// grows none of those lists. A set first asked for later is made as large.
    /// </summary>
    public void ReserveForExisting()
    {
        _existing.Clear();
        foreach (var o in _objects)
        {
            if (o is null || !o.IsAlive) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var type = components[i].GetType();
                _existing[type] = _existing.GetValueOrDefault(type) + 1;
            }
        }
        Components.Reserve(_existing);
        foreach (var (kind, set) in _sets) ((IComponentSet)set).Reserve(ExistingOf(kind));
        Physics.Reserve(ExistingOf(typeof(Collider)), ExistingOf(typeof(Rigidbody)));
    }

    private int ExistingOf(Type kind)
    {
        int count = 0;
        foreach (var (type, n) in _existing)
        {
            if (kind.IsAssignableFrom(type)) count += n;
        }
        return count;
    }

    /// <summary>Keeps an object (its root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj) => Scenes.DontDestroyOnLoad(obj);

    /// <summary>The first active object with that name, in the order objects were created.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
        {
            if (o is not null && o.IsAlive && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (o is null || !o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with activation held back: objects it creates wake up together at the end,
    /// so that components see a complete scene in their Awake.
    /// </summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
        {
            var pending = _deferredActivation.ToArray();
            _deferredActivation.Clear();
            var changed = new List<GameObject>(pending.Length);
            // Roots first, so that each child sees its parent's flag; then everything wakes together.
            foreach (var go in pending)
            {
                if (go.IsAlive && go.Transform.Parent is null) go.CollectActivationChanges(changed);
            }
            foreach (var go in pending)
            {
                if (go.IsAlive) go.CollectActivationChanges(changed);
            }
            GameObject.NotifyActivationChanges(changed);
        }
    }

    internal bool IsBuilding => _buildDepth > 0;

    internal void DeferActivation(GameObject go) => _deferredActivation.Add(go);

    internal void Register(GameObject go)
    {
        if (_objectSlots.ContainsKey(go)) return;
        _objectSlots[go] = _objects.Count;
        _objects.Add(go);
        if (go.Transform.Parent is null) Scenes.MoveTo(go, Scenes.Active);
        else go.Scene = go.Transform.Parent.GameObject.Scene;
    }

    internal void HandleReparented(GameObject go)
    {
        // A collider belongs to the body above it, which a move in the tree may change.
        Physics.StructureChanged();
        if (go.IsTemplate || !_objectSlots.ContainsKey(go)) return;
        var parent = go.Transform.Parent;
        if (parent is null)
        {
            Scenes.MoveTo(go, go.Scene ?? Scenes.Active);
        }
        else
        {
            go.Scene?.Roots.Remove(go);
            go.Scene = parent.GameObject.Scene;
        }
    }

    /// <summary>Tears an object and its children down at once (end of frame, or a scene being replaced).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        go.MarkDead();
        // First every component of the tree is disabled, then each is told it is destroyed.
        DeactivateTree(go);
        TearDownTree(go);
        go.Transform.DetachFromParentForTeardown();
        go.Scene?.Roots.Remove(go);
    }

    private static void DeactivateTree(GameObject go)
    {
        foreach (var c in go.Components) c.HandleObjectDeactivated();
        foreach (var child in go.Transform.ChildList)
        {
            child.GameObject.MarkDead();
            DeactivateTree(child.GameObject);
        }
    }

    private void TearDownTree(GameObject go)
    {
        foreach (var child in go.Transform.ChildList.ToArray()) TearDownTree(child.GameObject);
        foreach (var c in go.Components.ToArray()) c.TearDown();
        if (_objectSlots.Remove(go, out int slot))
        {
            _objects[slot] = null;
            _objectHoles = true;
        }
    }

    // ---- The frame ----

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDeltaSeconds"/>: fixed steps due (each: fixed updates, then
    /// physics with its contact and trigger callbacks), starts, frame updates, routines and timed calls,
    /// animation, late updates, and the end of the frame (destruction, scene switch, sound bookkeeping).
    /// The host polls input before and draws after.
    /// </summary>
    public void Step(float unscaledDeltaSeconds)
    {
        var pace = Pace;
        if (pace is null)
        {
            RunFrame(unscaledDeltaSeconds);
            return;
        }
        if (pace.FramesPerStep <= 0)
        {
            RunHeldFrame(unscaledDeltaSeconds, pace.GoesOn);
            return;
        }
        for (int i = 0; i < pace.FramesPerStep && ReferenceEquals(Pace, pace); i++)
        {
            // The host polled its devices once for this step: the frames after the first see no new presses.
            if (i > 0) Input.BeginFrame();
            RunFrame(pace.FrameSeconds);
        }
    }

    /// <summary>The pace the world keeps in place of the host's frame time, or null (see <see cref="FramePace"/>).</summary>
    public FramePace? Pace { get; set; }

    private void RunFrame(float unscaledDeltaSeconds)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        MainThread.RunPending();
        while (Time.TakeFixedStep())
        {
            Time.InFixedStep = true;
            Components.RunPendingStarts();
            Components.RunFixedUpdate();
            Physics.Step(Time.FixedDeltaTime);
            Routines.ResumeAll(fixedStep: true);
            Time.InFixedStep = false;
        }
        Components.RunPendingStarts();
        Components.RunUpdate();
        Routines.ResumeAll(fixedStep: false);
        TimedCalls.RunDue();
        Components.RunAnimation();
        Components.RunLateUpdate();
        EndOfFrame();
        FrameEnded?.Invoke();
    }

    /// <summary>
    /// A frame in which only the components <paramref name="live"/> lets go on (its starts, updates, routines,
    /// animation and late updates, with the pointer and keys it reads): no fixed step, no timed call, no other
    /// component, and no <see cref="FrameEnded"/>, since nothing else of the world moved.
    /// </summary>
    private void RunHeldFrame(float unscaledDeltaSeconds, Predicate<Component> live)
    {
        Time.BeginHeldFrame(unscaledDeltaSeconds);
        MainThread.RunPending();
        Components.RunPendingStarts(live);
        Components.RunUpdate(live);
        Routines.ResumeAll(fixedStep: false, live);
        Components.RunAnimation(live);
        Components.RunLateUpdate(live);
        EndOfFrame();
    }

    private void EndOfFrame()
    {
        if (_delayedDestroys.Count > 0)
        {
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = _delayedDestroys[i];
                if (due > Time.Time + 1e-9) continue;
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        // Destruction may queue more (an OnDestroy destroying another object); drain until quiet.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
            {
                if (obj is GameObject go) DestroyNow(go);
                else if (obj is Component c && c.IsAlive)
                {
                    c.TearDown();
                    c.GameObject.DetachComponent(c);
                }
            }
        }
        Scenes.EndOfFrame();
        Audio.EndOfFrame();
        Components.Compact();
        if (_objectHoles) CompactObjects();
    }

    private void CompactObjects()
    {
        _objectHoles = false;
        int w = 0;
        for (int r = 0; r < _objects.Count; r++)
        {
            var o = _objects[r];
            if (o is null) continue;
            _objects[w] = o;
            _objectSlots[o] = w;
            w++;
        }
        _objects.RemoveRange(w, _objects.Count - w);
    }
}
