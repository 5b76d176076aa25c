using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows the unit a carrying hand holds: <see cref="DisplayGoods"/> fades in on "ShowItem" and out on "HideItem".</summary>
public class ItemCarryHand : MonoBehaviour
{
    const float FadeSeconds = 0.5f;

    /// <summary>The unit picture in the hand.</summary>
    public Transform DisplayGoods;

    protected override void Start() => MyTamsel.FadeImmediate(DisplayGoods, 0);

    public virtual void ShowItem() => MyTamsel.Fade(DisplayGoods, 1, FadeSeconds);

    public virtual void HideItem() => MyTamsel.Fade(DisplayGoods, 0, FadeSeconds);
}
