using System.Collections;

namespace Hangar.Engine;

// A component's life, in the phases of Runtime.Frame:
//   made         Awake at once when its object is active (else when the object first becomes active, or at the
//                end of the batch it is made in), then OnEnable when it is enabled too.
//   (1)-(3)      input latched, plug-in messages, pointer events (its handlers, if it has any).
//   (4)          Start, once, at the first frame after OnEnable, if it is still enabled then.
//   (5)          Update every frame while it is enabled and its object active.
//   (6)          scheduled calls, calls by name, routines, tweens.
//   (7)          LateUpdate, as Update.
//   (8)          deferred destroys: OnDisable, then OnDestroy (only if it was awake); scene switches.
//   (9)          the draw list (renderers and graphics only).
// Switched off (itself or an object above it), it gets OnDisable; switched on again, OnEnable, never a second Start.

/// <summary>Where a component is in its life; each step is a callback it has had.</summary>
internal enum Lifecycle : byte
{
    /// <summary>Made, no callback yet (its object is inactive, an asset, or in a batch still being made).</summary>
    Created,
    /// <summary>Awake called; not enabled now, Start not yet called.</summary>
    Awoken,
    /// <summary>OnEnable called; Start waits for the next pending-start step.</summary>
    Enabled,
    /// <summary>Start called and enabled: it updates every frame.</summary>
    Running,
    /// <summary>Start called, then switched off (OnDisable), or started while never enabled.</summary>
    Disabled,
}

public abstract class Component : EngineObject
{
    /// <summary>Set by the object that adds it, before anyone else can see the component.</summary>
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public RectTransform? rectTransform => gameObject.transform as RectTransform;
    internal Lifecycle life;
    /// <summary>In the world's start queue now: a flag, so enabling many new components costs no search of the queue.</summary>
    internal bool queuedForStart;
    internal bool awoken => life != Lifecycle.Created;
    internal bool started => life >= Lifecycle.Running;
    /// <summary>OnEnable is the last of OnEnable and OnDisable it has had.</summary>
    internal bool enabledCalled => life is Lifecycle.Enabled or Lifecycle.Running;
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
