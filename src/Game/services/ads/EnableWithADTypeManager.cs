using Hangar.Engine;

namespace Hangar.Game;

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
