/*
 * Keeps one promotion tile lively: Start decides whether the object stays active, then Update
 * polls LimitExec under two keys, one for the wobble, one for swapping the app.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A single more-games tile (HonorHaiWai build): it wobbles every 2 s and shows another random app every 5 s.</summary>
public class DanGeMoreGameBtn : MonoBehaviour
{
    public Transform rotateSlot;
    public RecommendedGameDisplayItem item;

    protected override void Start()
    {
        var m = MyADManager.Instance;
        // A missing manager also switches the tile off, which stops Update too.
        if (m == null || m.aDType != MyADManager.ADType.HonorHaiWai) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var limit = LimitExec.Instance;
        if (limit.IsUsable("Rotate", 2, this) && rotateSlot != null)
        {
            Tweens.KillTarget(rotateSlot);
            rotateSlot.TweenPunchRotation(new Vector3(0, 0, 20), 1, 4, 5).SetEase(Ease.Linear);
        }
        if (limit.IsUsable("ChangeImage", 5, this) && item != null)
        {
            var canvas = Canvas_Start_Honor_overseas.Instance;
            var app = canvas != null ? canvas.GetRandomAppData() : null;
            // With no canvas or no app, the tile keeps its current one.
            if (app != null)
            {
                // SetData must come first: it stores the imageUrl that ShowImageWithAnim loads.
                item.SetData(app);
                item.ShowImageWithAnim();
            }
        }
    }
}
