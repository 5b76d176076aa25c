using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A garment button: a tap puts the garment on (with the tool's jump), or clears the category for "Clear".</summary>
public class DressUpClass2BtnClick : MonoBehaviour
{
    public DressUpSystemCreate2 modelManager;

    protected override void Awake() => this.GetOrAddComponent<Button>().onClick.AddListener(Click);

    public void Click()
    {
        if (modelManager == null) return;
        var item = GetComponent<DressUpDataItem>();
        if (item == null) return;
        if (item.isClearItem) modelManager.ClearType(item);
        else modelManager.ChangeItem(item, true);
    }
}
