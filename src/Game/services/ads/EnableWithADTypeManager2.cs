using Hangar.Engine;

namespace Hangar.Game;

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
