using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A more-games button for the overseas builds: view 1 of the overseas or, in a domestic build, the domestic canvas.</summary>
public class MoreGameBtn_huaWeiHaiWai : MonoBehaviour
{
    public Button moreGameBtn;

    protected override void Start()
    {
        if (moreGameBtn != null) moreGameBtn.onClick.AddListener(Click);
    }

    public void Click()
    {
        var m = MyADManager.Instance;
        if (m == null) return;
        if (m.aDType is MyADManager.ADType.HonorHaiWai or MyADManager.ADType.Google) Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView1();
        else if (m.IsGuoNei) Canvas_Start_Honor.Instance?.ShowMoreGameView1();
    }
}
