using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The build channel and publisher of the run's ad manager, for the components that depend on them.</summary>
public static class ADChannel
{
    /// <summary>
    /// The registered ad manager; while none is registered, one already in the scene (the scene may make it
    /// after the objects that ask). Null without any.
    /// </summary>
    public static MyADManager Manager
    {
        get
        {
            if (MyADManager.Instance != null) return MyADManager.Instance;
            var found = EngineObject.FindObjectOfType<MyADManager>(true);
            return found != null ? found : null;
        }
    }

    public static bool TryGet(out MyADManager.ADType channel, out CompanyType publisher)
    {
        var m = Manager;
        channel = m != null ? m.aDType : default;
        publisher = m != null ? m.companyType : default;
        return m != null;
    }

    public static bool IsDomestic => Manager is { } m && m.IsGuoNei;
}

/// <summary>Switches its object off at creation when the build channel is not one of <see cref="typeList"/>.</summary>
public class EnableWithADType : MonoBehaviour
{
    public List<MyADManager.ADType> typeList = new() { MyADManager.ADType.Google };
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (ADChannel.TryGet(out var channel, out _) && !typeList.Contains(channel)) gameObject.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}

/// <summary>Switches its object off at creation when the build channel is one of <see cref="isDisableTypeList"/>.</summary>
public class DisableWithADType : MonoBehaviour
{
    public List<MyADManager.ADType> isDisableTypeList = new() { MyADManager.ADType.Google };
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (ADChannel.TryGet(out var channel, out _) && isDisableTypeList.Contains(channel)) gameObject.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}

/// <summary>When it starts, switches objects on and off for the entries of the build channel, in list order.</summary>
public class EnableWithADTypeManager : MonoBehaviour
{
    [Serializable]
    public class DisplayGO
    {
        public MyADManager.ADType ADType;
        public List<GameObject> enableGOList = new();
        public List<GameObject> disableGOList = new();
    }

    public List<DisplayGO> displayGOs = new();
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        if (!ADChannel.TryGet(out var channel, out _)) return;
        foreach (var entry in displayGOs)
        {
            if (entry == null || entry.ADType != channel) continue;
            foreach (var go in entry.enableGOList) GameObjectTools.SetActive(go, true);
            foreach (var go in entry.disableGOList) GameObjectTools.SetActive(go, false);
        }
    }
}

/// <summary>
/// As <see cref="EnableWithADTypeManager"/>, for entries of the channel or <c>All</c> and of the publisher
/// or <c>all</c>; at creation when <see cref="runWhenWake"/>, else when it starts, and on <see cref="Play"/>.
/// </summary>
public class EnableWithADTypeManager2 : MonoBehaviour
{
    [Serializable]
    public class DisplayGO
    {
        public MyADManager.ADType ADType;
        public CompanyType companyType = CompanyType.Valmoret;
        public List<GameObject> enableGOList = new();
        public List<GameObject> disableGOList = new();
    }

    public bool runWhenWake;
    public List<DisplayGO> displayGOs = new();
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (runWhenWake) Init();
    }

    protected override void Start()
    {
        if (!runWhenWake) Init();
    }

    public void Init()
    {
        if (!ADChannel.TryGet(out var channel, out var publisher)) return;
        foreach (var entry in displayGOs)
        {
            if (entry == null) continue;
            if (entry.ADType != channel && entry.ADType != MyADManager.ADType.All) continue;
            if (entry.companyType != CompanyType.all && entry.companyType != publisher) continue;
            foreach (var go in entry.enableGOList) GameObjectTools.SetActive(go, true);
            foreach (var go in entry.disableGOList) GameObjectTools.SetActive(go, false);
        }
    }

    public void Play() => Init();

    public void Finish() => finEvent.Invoke();
}
