using System.Collections;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls the entry points in the
/// order <see cref="GameHost"/> lays down; only components that override Update, FixedUpdate or
/// LateUpdate are ticked by it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;

    /// <summary>Whether Update and friends run; toggling calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.World.RefreshComponentState(this);
        }
    }

    /// <summary>Enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed => Destroyed;

    /// <summary>A bare copy of the fields, kept by a pooled copy to put the component back later.</summary>
    internal Component CloneState() => (Component)MemberwiseClone();

    /// <summary>Called when a pooled copy is handed out again, after its fields are back and before Awake.</summary>
    internal virtual void OnReused() { }

    /// <summary>Called on a copy built ahead of need, before it is parked unwoken: make now what the first use would allocate.</summary>
    internal virtual void OnPrewarmed() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Called after animation each frame so a figure can place its hands and feet.</summary>
    protected internal virtual void OnAnimatorIK(int layerIndex) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    // Timed sequences and timed calls.

    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? coroutine) => GameObject.World.Coroutines.Stop(coroutine);
    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method of this name after delay seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => GameObject.World.TimedCalls.Add(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        GameObject.World.TimedCalls.Add(this, methodName, delay, rate);

    public void CancelInvoke() => GameObject.World.TimedCalls.Cancel(this, null);
    public void CancelInvoke(string methodName) => GameObject.World.TimedCalls.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => GameObject.World.TimedCalls.IsPending(this, methodName);

    // Object helpers with the engine's names.

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate();
    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);
    public static void Destroy(GameObject? obj, float delay = 0f) => Engine.GameObject.Destroy(obj, delay);
    public static void Destroy(Component? component) => Engine.GameObject.Destroy(component);
    public static void DontDestroyOnLoad(GameObject obj) => Engine.GameObject.DontDestroyOnLoad(obj);

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
