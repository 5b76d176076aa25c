using System.Collections;

namespace Hangar.Engine;

public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public RectTransform? rectTransform => gameObject.transform as RectTransform;
    internal bool awoken, started, enabledCalled;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObject.GetComponent(t);
    public bool TryGetComponent<T>(out T? c) where T : class => gameObject.TryGetComponent(out c);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => transform.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => transform.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => transform.GetComponentInParent<T>();
    public void SendMessage(string method, object? arg = null, SendMessageOptions o = SendMessageOptions.DontRequireReceiver) => gameObject.SendMessage(method, arg, o);
    public bool CompareTag(string t) => gameObject.tag == t;

    // Lifecycle hooks. Engine components override these; game code derives from MonoBehaviour.
    internal virtual void EngineAwake() { }
    internal virtual void EngineOnEnable() { }
    internal virtual void EngineStart() { }
    internal virtual void EngineUpdate() { }
    internal virtual void EngineLateUpdate() { }
    internal virtual void EngineOnDisable() { }
    internal virtual void EngineOnDestroy() { }
    internal virtual bool HasUpdate => false;
    internal virtual bool HasLateUpdate => false;
    internal virtual bool CanBeDisabled => false;
    internal virtual bool IsEnabled => true;
}

public abstract class Behaviour : Component
{
    bool enabled_ = true;
    public bool enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value || destroyed) return;
            enabled_ = value;
            Runtime.StructureChanged();
            Runtime.Current.OnBehaviourEnabledChanged(this, value);
        }
    }
    public bool isActiveAndEnabled => enabled_ && !destroyed && gameObject.activeInHierarchy;
    internal override bool CanBeDisabled => true;
    internal override bool IsEnabled => enabled_;
}

/// <summary>Base of the game's own components: lifecycle callbacks, calls by name after a delay, routines.</summary>
public abstract class MonoBehaviour : Behaviour
{
    static readonly Dictionary<Type, Flags> flagCache = new();
    [Flags] enum Flags { None = 0, Awake = 1, OnEnable = 2, Start = 4, Update = 8, LateUpdate = 16, OnDisable = 32, OnDestroy = 64 }

    Flags flags;
    Flags F
    {
        get
        {
            if (flags != Flags.None) return flags;
            var t = GetType();
            lock (flagCache)
            {
                if (!flagCache.TryGetValue(t, out var f))
                {
                    f = Flags.None | (Flags)128;
                    void Check(string n, Flags fl)
                    {
                        var m = t.GetMethod(n, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                        if (m != null && m.DeclaringType != typeof(MonoBehaviour)) f |= fl;
                    }
                    Check(nameof(Awake), Flags.Awake); Check(nameof(OnEnable), Flags.OnEnable); Check(nameof(Start), Flags.Start);
                    Check(nameof(Update), Flags.Update); Check(nameof(LateUpdate), Flags.LateUpdate);
                    Check(nameof(OnDisable), Flags.OnDisable); Check(nameof(OnDestroy), Flags.OnDestroy);
                    flagCache[t] = f;
                }
                flags = f;
            }
            return flags;
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal override void EngineAwake() => Awake();
    internal override void EngineOnEnable() => OnEnable();
    internal override void EngineStart() => Start();
    internal override void EngineUpdate() => Update();
    internal override void EngineLateUpdate() => LateUpdate();
    internal override void EngineOnDisable() => OnDisable();
    internal override void EngineOnDestroy() => OnDestroy();
    internal override bool HasUpdate => (F & Flags.Update) != 0;
    internal override bool HasLateUpdate => (F & Flags.LateUpdate) != 0;

    /// <summary>Calls the named public or private parameterless method after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Runtime.Current.AddInvoke(this, method, delay, -1);
    public void InvokeRepeating(string method, float delay, float rate) => Runtime.Current.AddInvoke(this, method, delay, rate);
    public void CancelInvoke() => Runtime.Current.CancelInvokes(this, null);
    public void CancelInvoke(string method) => Runtime.Current.CancelInvokes(this, method);
    public bool IsInvoking(string method) => Runtime.Current.IsInvoking(this, method);
    public bool IsInvoking() => Runtime.Current.IsInvoking(this, null);

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.StartRoutine(this, routine);
    public void StopCoroutine(Coroutine? c) { if (c != null) c.Stop(); }
    public void StopAllCoroutines() => Runtime.Current.StopRoutines(this);

    public static void print(object msg) => Debug.Log(msg);
}
