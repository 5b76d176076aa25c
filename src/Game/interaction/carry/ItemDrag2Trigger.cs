using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The recipe of a tool chore with a progress bar: at each check the share of <see cref="GoodsArray"/> used
/// up (gone, or without a 2D box collider) becomes <see cref="completion"/> and moves the shared bar; when
/// all are used up it finishes and the bar hides.
/// </summary>
public class ItemDrag2Trigger : MonoBehaviour
{
    public Transform StartBtn;
    public Transform Hand;
    public Transform GoodsParent;
    /// <summary>Declared for scenes; not read.</summary>
    public float handAnimTime = 0.5f;
    /// <summary>Declared for scenes; not read.</summary>
    public bool sendTrigger2Hand;
    /// <summary>Declared for scenes; not read.</summary>
    public string triggerSound = "";
    public bool IsShowProgressBar = true;
    public MyMessage finMsg = new();
    public float completion;
    public FloatEvent CompletionChangeEvent = new();
    public GameObject[] GoodsArray = Array.Empty<GameObject>();

    const float BarSeconds = 0.2f;

    bool warnedEmpty;

    public void FinishCheck()
    {
        if (GoodsArray == null || GoodsArray.Length == 0)
        {
            if (!warnedEmpty) Debug.LogWarning(name + ": ItemDrag2Trigger has no goods to count");
            warnedEmpty = true;
            return;
        }
        int used = 0;
        foreach (var go in GoodsArray)
            if (go == null || go.GetComponent<BoxCollider2D>() == null) used++;
        completion = used / (float)GoodsArray.Length;
        CompletionChangeEvent.Invoke(completion);
        if (IsShowProgressBar)
        {
            var bar = ProgressBar.Instance;
            bar.ShowWithZero();
            bar.UpdateValue(completion, BarSeconds);
        }
        if (used < GoodsArray.Length) return;
        Finish();
        if (IsShowProgressBar) ProgressBar.Instance.Hide(false);
    }

    public void Finish()
    {
        var start = StartBtn != null ? StartBtn.GetComponent<UIInteractiveManager>() : null;
        if (start != null) start.PlayNext();
        var steps = Hand != null ? Hand.GetComponent<UIInteractiveManager>() : null;
        if (steps != null) steps.PlayNext();
        finMsg?.SendMessage();
    }
}
