/*
 * Sends the current ad manager at most one interstitial request per call, chosen by two flags;
 * without a manager it is dropped.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Asks for an interstitial as its scene starts.</summary>
public class MyInterADShow : MonoBehaviour
{
    public bool IsAutoShowGGInter;
    public bool IsAutoShowCBInter;

    protected override void Awake() => ShowAD();

    public void ShowAD()
    {
        var m = MyADManager.Instance;
        if (m == null) return;
        // With both flags set, only this branch runs.
        if (IsAutoShowGGInter) m.ShowAdmobInterstitial();
        else if (IsAutoShowCBInter) m.ShowChartBoostInterstitial();
    }
}
