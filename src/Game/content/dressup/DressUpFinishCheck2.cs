using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Brings the finish button once <see cref="changeCount"/> changes of the listed categories were made, every change counting.</summary>
public class DressUpFinishCheck2 : MonoBehaviour
{
    public int changeCount = 3;
    public List<string> targetTypeNames = new();
    public int count;

    DressUpSystemCreate2? manager;

    protected override void Start()
    {
        manager = GetComponent<DressUpSystemCreate2>();
        if (manager != null) manager.dressUpChangeEvent.AddListener(HandleOrvaneAction);
    }

    public void HandleOrvaneAction(string typeName, string itemName)
    {
        if (!targetTypeNames.Contains(typeName)) return;
        count++;
        if (count >= changeCount && manager != null) manager.ShowFinishBtn();
    }
}
