using System.Collections;

namespace Hangar.Engine;

public abstract class Component : EngineObject
{
    /// <summary>Set by the object that adds it, before anyone else can see the component.</summary>
    public GameObject gameObject { get; internal set; } = null!;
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
