/*
 * Holds a scene object's components, its own active flag and its place in the hierarchy through
 * its transform. The constructor makes the transform and registers the object as a root;
 * AddComponent then attaches further parts and reports them to the current Runtime. Changes to the
 * component list or the active flag also call Runtime.StructureChanged. Lookups walk the list in
 * order and pass over destroyed entries, while the searches through children and parents are left
 * to the transform.
 */
namespace Hangar.Engine;

public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelf_ = true;
    /// <summary>Template objects live outside every scene and get no callbacks.</summary>
    internal bool isAsset;
    /// <summary>Set on a root that survives scene loads.</summary>
    internal bool keepAcrossLoads;
    /// <summary>Which trigger messages its components receive, as of <see cref="contactReceiversVersion"/> (kept by trigger contacts).</summary>
    internal int contactReceivers, contactReceiversVersion;
    internal bool contactReceiversKnown;
    public int layer;
    public string tag = "Untagged";

    public Transform transform { get; internal set; }

    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <summary>Creates an object with a <see cref="RectTransform"/> in place of the plain transform.</summary>
    public GameObject(string name, bool rect)
    {
        this.name = name;
        // Objects made while the runtime is building assets become templates.
        isAsset = Runtime.Current.BuildingAssets;
        transform = rect ? new RectTransform() : new Transform();
        transform.gameObject = this;
        transform.name = name;
        components.Add(transform);
        // A new object starts without a parent, hence as a root.
        Runtime.Current.RegisterRoot(this);
    }

    /// <summary>
    /// The kind of transform is settled by the chained constructor, so both transform types are
    /// skipped in the loop.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes) : this(name, componentTypes.Contains(typeof(RectTransform)))
    {
        foreach (var t in componentTypes) if (t != typeof(RectTransform) && t != typeof(Transform)) AddComponent(t);
    }

    public bool activeSelf => activeSelf_;
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            // One inactive ancestor is enough to make the object inactive, whatever its own flag
            // says.
            for (var t = transform; t != null; t = t.parent) if (!t.gameObject.activeSelf_) return false;
            return true;
        }
    }
    public GameObject gameObject => this;
    public bool IsAsset => isAsset;
    /// <summary>
    /// The flag counts only on the root, so a child answers for its whole tree.
    /// </summary>
    public bool KeptAcrossLoads => transform.root.gameObject.keepAcrossLoads;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf_ == value) return;
        bool before = activeInHierarchy;
        activeSelf_ = value;
        Runtime.StructureChanged();
        bool after = activeInHierarchy;
        // Listeners hear only of a real change: switching on a child of an inactive parent sets
        // its flag, but it is inactive before and after.
        if (before != after) Runtime.Current.OnHierarchyActiveChanged(this, after);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type t)
    {
        if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract) throw new ArgumentException($"not a component type: {t}");
        // An object has exactly one transform, so asking for one returns the existing one, first
        // turned into a RectTransform if that was asked for.
        if (t == typeof(RectTransform) || t == typeof(Transform))
        {
            if (t == typeof(RectTransform) && transform is not RectTransform) ReplaceTransformWithRect();
            return transform;
        }
        var c = (Component)Activator.CreateInstance(t)!;
        // The owner, name and list entry are set before OnComponentAdded, so the runtime is handed
        // a component that is already attached.
        c.gameObject = this;
        c.name = name;
        components.Add(c);
        Runtime.StructureChanged();
        Runtime.Current.OnComponentAdded(c);
        return c;
    }

    void ReplaceTransformWithRect()
    {
        var old = transform;
        var rt = new RectTransform { gameObject = this, name = name };
        rt.CopyFrom(old);
        // The new transform takes the old one's slot, which keeps the component order.
        components[components.IndexOf(old)] = rt;
        Runtime.StructureChanged();
        transform = rt;
        // Marking the old transform destroyed makes references still held to it compare equal to
        // null.
        old.destroyed = true;
    }

    /// <summary>
    /// T may be an interface as well as a component class; the first match in component order is
    /// returned.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) return t;
        return null;
    }
    public Component? GetComponent(Type t)
    {
        foreach (var c in components) if (!c.destroyed && t.IsInstanceOfType(c)) return c;
        return null;
    }
    public Component? GetComponent(string typeName)
    {
        // Compares the exact class name, so a base class's name doesn't find a derived component.
        foreach (var c in components) if (!c.destroyed && c.GetType().Name == typeName) return c;
        return null;
    }
    public bool TryGetComponent<T>(out T? c) where T : class { c = GetComponent<T>(); return c != null; }
    public T[] GetComponents<T>() where T : class => components.Where(c => !c.destroyed).OfType<T>().ToArray();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => transform.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => transform.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => transform.GetComponentInParent<T>();
    internal List<Component> AllComponents => components;

    /// <summary>Calls the named public method on every component of this object, when it is active in the hierarchy.</summary>
    public void SendMessage(string method, object? arg = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => Messaging.Send(this, method, arg, options, hasArg: arg != null);
    /// <summary>
    /// Without this overload, options passed as the second argument would be taken for the
    /// message's argument.
    /// </summary>
    public void SendMessage(string method, SendMessageOptions options) => Messaging.Send(this, method, null, options, hasArg: false);
    public void BroadcastMessage(string method, object? arg = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        // Objects are tested one by one, so inactive branches below an active object are passed
        // over.
        foreach (var t in transform.Walk()) if (t.gameObject.activeInHierarchy) t.gameObject.SendMessage(method, arg, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>The active object with that name, or at that "a/b/c" path from a root.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.FindActive(nameOrPath);

    public bool CompareTag(string t) => tag == t;
}
