using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A second more-games button: more-games view 2 of the domestic or the HonorHaiWai canvas; nothing elsewhere.</summary>
public class MoreGameBtn2 : MonoBehaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
    }

    public void Click()
    {
        var m = MyADManager.Instance;
        if (m == null) return;
        if (m.IsGuoNei) Canvas_Start_Honor.Instance?.ShowMoreGameView2();
        else if (m.aDType == MyADManager.ADType.HonorHaiWai) Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();
    }
}
