using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The dressed model. A chosen garment shows in its category's three slots: the child tagged with the garment's
/// id comes on, plain garments of the slot go at once, and a rub garment over a partly revealed one leaves the
/// old one whole and erasable, to be rubbed away as the new one is rubbed in.
/// </summary>
public class DressModelManager : DressUpManagerBase
{
    public DressType dressType = DressType.Error;
    public List<EntityPath> entityPaths = new();
    public DressData dressData;

    public override void OnEvent(DressUpEvent e)
    {
        if (e.EventName == DressUpEvent.ChangeTypeName) dressType = e.dressType;
        else if (e.EventName == DressUpEvent.ChangeItemName)
        {
            ChangeDressUpItem(dressType, e.itemId, true);
            MyPlaySound.Play("换装小件");
        }
    }

    /// <summary>Shows the garment in the slots of the category's first entry (<paramref name="showParticle"/> is not used).</summary>
    public void ChangeDressUpItem(DressType type, int itemId, bool showParticle = false)
    {
        foreach (var path in entityPaths)
        {
            if (path == null || path.dressType != type) continue;
            if (path.transform1 != null) EntitySetDisplay(path.transform1, itemId);
            if (path.transform2 != null) EntitySetDisplay(path.transform2, itemId);
            if (path.transform3 != null) EntitySetDisplay(path.transform3, itemId);
            return;
        }
    }

    /// <summary>Over the tagged children of <paramref name="parent"/>: the garment comes on, the others go as their kind asks.</summary>
    public void EntitySetDisplay(Transform parent, int itemId)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var tag = child.GetComponent<DataInt>();
            if (tag == null) continue;
            var go = child.gameObject;
            var rub = child.GetComponent<ImageChange>();
            if (tag.TypeId == itemId)
            {
                if (rub != null)
                {
                    rub.Hide2Display = true;
                    rub.Init();
                }
                go.SetActive(true);
            }
            else if (go.activeSelf)
            {
                if (rub == null) go.SetActive(false);
                else if (rub.Hide2Display)
                {
                    if (rub.completion > 0)
                    {
                        rub.Hide2Display = false;
                        rub.Init();
                    }
                }
                else if (rub.completion > 0) go.SetActive(false);
            }
        }
    }

    public void Save(string name) { }
    public void Load(string name) { }
    public void SaveTest() { }
    public void LoadTest() { }
}
