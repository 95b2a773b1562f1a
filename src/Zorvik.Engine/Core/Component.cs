using System.Collections;
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override only the callbacks you need; the world calls a
/// callback only on the types that override it.
///
/// Lifecycle, per component:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component first exists on an object that is active in the world
/// (at once for <see cref="GameObject.AddComponent{T}"/> on an active object; after the whole copy is built for
/// an instantiated template or a scene being loaded).</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled while its object is active (right after Awake the first time).</item>
/// <item><see cref="Start"/> once, before its first fixed step or frame update.</item>
/// <item>Per frame, in this order: <see cref="FixedUpdate"/> for every fixed step due, followed by that step's physics
/// and contact callbacks; <see cref="Update"/>; routines and timed calls; <see cref="AnimationUpdate"/>; <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when it is disabled, its object is deactivated, or before it is destroyed.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Timed calls (<see cref="Invoke"/>) survive disabling and deactivation and end with the component's
/// destruction; routines (<see cref="StartCoroutine"/>) stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Running;
    internal bool StartPending;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal int AnimationSlot = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;

    /// <summary>Enabled components receive frame callbacks while their object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null || !_gameObject.ActiveInHierarchy || !Awoken) return;
            if (value) Enable(); else Disable();
        }
    }

    /// <summary>Enabled, woken and on an active object: the component is taking part in the frame.</summary>
    public bool IsActiveAndEnabled => Running;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Name = owner.Name;
    }

    internal void HandleObjectActivated()
    {
        if (!IsAlive) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (!IsAlive || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !Running) Enable();
    }

    internal void HandleObjectDeactivated()
    {
        if (Running) Disable();
        World.Routines.StopAll(this);
    }

    private void Enable()
    {
        Running = true;
        World.Components.Register(this);
        OnEnable();
    }

    private void Disable()
    {
        Running = false;
        World.Components.Unregister(this);
        OnDisable();
    }

    /// <summary>Tears the component down; called by the world at the end of the frame.</summary>
    internal void TearDown()
    {
        if (!IsAlive) return;
        if (Running) Disable();
        World.Routines.StopAll(this);
        World.TimedCalls.CancelAll(this);
        if (Awoken) OnDestroy();
        IsAlive = false;
    }

    /// <summary>Resets the engine's bookkeeping on a fresh copy made by instantiation.</summary>
    internal void ResetForCopy(GameObject owner)
    {
        _gameObject = owner;
        Awoken = Started = Running = StartPending = false;
        UpdateSlot = FixedSlot = LateSlot = AnimationSlot = -1;
        IsAlive = true;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Called on a copy made from a template after its fields were copied and remapped.</summary>
    protected internal virtual void OnCopied(Component original) { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>Advances clips and particle effects; runs after routines and timed calls, before late updates.</summary>
    protected internal virtual void AnimationUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- Shortcuts to the object and the world ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public GameObject Instantiate(GameObject template) => World.Instantiate(template);
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) => World.Instantiate(template, position, rotation);
    public GameObject Instantiate(GameObject template, Transform parent) => World.Instantiate(template, parent);
    public void Destroy(EngineObject? obj, float delaySeconds = 0f) => World.Destroy(obj, delaySeconds);

    // ---- Timed calls of the component's own operations, by name, in scaled time ----

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => World.TimedCalls.Add(this, methodName, delay, -1f);

    /// <summary>Calls the operation after <paramref name="delay"/> and then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => World.TimedCalls.Add(this, methodName, delay, Math.Max(repeatRate, 0.0001f));

    public void CancelInvoke() => World.TimedCalls.CancelAll(this);
    public void CancelInvoke(string methodName) => World.TimedCalls.Cancel(this, methodName);
    public bool IsInvoking() => World.TimedCalls.IsPending(this, null);
    public bool IsInvoking(string methodName) => World.TimedCalls.IsPending(this, methodName);

    // ---- Routines resumed once per frame ----

    /// <summary>Runs the routine now up to its first wait, then resumes it once per frame after the frame updates.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);
}
