using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Brings the finish button once <see cref="changeCount"/> changes of the listed categories were made; with <see cref="oneTypeOneTime"/> each category counts once.</summary>
public class DressUpFinishCheck : MonoBehaviour
{
    public int changeCount = 3;
    public List<string> targetTypeNames = new();
    public bool oneTypeOneTime = true;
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
        if (oneTypeOneTime) targetTypeNames.Remove(typeName);
        count++;
        if (count >= changeCount && manager != null) manager.ShowFinishBtn();
    }
}
