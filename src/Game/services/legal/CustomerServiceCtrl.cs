/*
 * Opens and closes a two-part panel, hiding the banner on opening and asking for it again on
 * closing. Show and Hide set isShowing, which gates the touch timer in Update; the timer adds up
 * frame time while at least one finger is down.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The customer-service panel. Holding the screen for 5 s while it is open asks for a rewarded video that
/// grants nothing.
/// </summary>
public class CustomerServiceCtrl : MonoBehaviour
{
    public ViewItemDisplay bgView, contentView;
    public Button openBtn, closeBtn;
    public bool isShowing;
    public float touchTime;

    int lastTouchCount;

    protected override void Start()
    {
        if (openBtn != null) openBtn.onClick.AddListener(Show);
        if (closeBtn != null) closeBtn.onClick.AddListener(Hide);
    }

    public void Show()
    {
        if (bgView != null) bgView.Show();
        if (contentView != null) contentView.Show();
        MyADManager.StaticHideBanner();
        isShowing = true;
    }

    public void Hide()
    {
        if (bgView != null) bgView.Hide();
        if (contentView != null) contentView.Hide();
        var m = MyADManager.Instance;
        // HonorHaiWai brings the banner back through its start canvas; if there is none, nothing
        // is requested.
        if (m != null && m.aDType == MyADManager.ADType.HonorHaiWai) Canvas_Start_Honor_overseas.Instance?.ShowBanner();
        else MyADManager.StaticShowBanner();
        isShowing = false;
    }

    protected override void Update()
    {
        if (!isShowing) return;
        int touches = Input.touchCount;
        // Lifting all fingers drops the hold: 3 s, a release and 3 s more ask for nothing.
        if (touches == 0)
        {
            touchTime = 0;
            lastTouchCount = 0;
            return;
        }
        // Logged when the count changes, not every frame.
        if (touches != lastTouchCount) Debug.Log("CustomerServiceCtrl touchCount " + touches);
        lastTouchCount = touches;
        touchTime += Time.deltaTime;
        if (touchTime < 5) return;
        // Counting restarts here, so a finger kept down asks again after another 5 s, not on the
        // next frame.
        touchTime = 0;
        MyADManager.StaticShowRewardVideo(null, null);
    }
}
