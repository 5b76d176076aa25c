using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The finish button that comes at the third change of any category; a tap finishes the dress-up.</summary>
public class DressUpFinishBtn : MonoBehaviour
{
    public const int ChangesToShow = 3;

    public int count;
    public bool isShow;

    protected override void Start()
    {
        count = 0;
        isShow = false;
        var manager = GetComponentInParent<DressUpSystemCreate2>();
        if (manager == null) return;
        manager.dressUpChangeEvent.AddListener(HandleOrvaneAction);
        this.GetOrAddComponent<Button>().onClick.AddListener(manager.Finish);
    }

    public void HandleOrvaneAction(string typeName, string itemName)
    {
        count++;
        if (count < ChangesToShow || isShow) return;
        isShow = true;
        GetComponent<ViewItemDisplay>()?.Show();
    }
}
