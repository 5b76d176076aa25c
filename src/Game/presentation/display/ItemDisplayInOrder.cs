using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Shows the items of a list one at a time. With <see cref="displayLastItem"/> the last item stays on and the
/// finish is reported as it comes up.
/// </summary>
[Serializable]
public class ItemDisplayInOrder
{
    /// <summary>Its children are the items when <see cref="displayArray"/> is empty.</summary>
    public Transform displayTranParent;
    public List<Transform> displayArray = new();
    /// <summary>Only Fade, FadeFast and Scale animate.</summary>
    public DisplayAnimType displayAnimType = DisplayAnimType.Fade;
    /// <summary>The item shown now; -1 before the first.</summary>
    public int currentIndex = -1;
    public bool autoDisplayFirstItem;
    public bool displayLastItem = true;
    public SceneEvent finishEvent = new();

    public int count => displayArray?.Count ?? 0;

    /// <summary>How long a <see cref="DisplayAnimType.Scale"/> hide takes: the next item grows only once the one before is gone.</summary>
    const float ScaleHideTime = 0.1f;

    public virtual void Init()
    {
        displayArray ??= new List<Transform>();
        if (displayArray.Count == 0 && displayTranParent != null)
            for (int i = 0; i < displayTranParent.childCount; i++) displayArray.Add(displayTranParent.GetChild(i));
        HideAllImmediate();
        currentIndex = -1;
        if (autoDisplayFirstItem) ShowNext();
    }

    public void HideAllImmediate()
    {
        if (displayArray == null) return;
        foreach (var item in displayArray)
        {
            if (item == null) continue;
            StopTweens(item);
            MyTamsel.FadeImmediate(item, 0);
        }
    }

    /// <summary>Hides all and shows the first item; true when more items follow.</summary>
    public virtual bool Play()
    {
        HideAllImmediate();
        currentIndex = -1;
        return ShowNext();
    }

    /// <summary>Moves on one item; true when more follow, else the finish is raised and false returned.</summary>
    public virtual bool ShowNext()
    {
        int i = currentIndex;
        currentIndex = i + 1;
        bool hides = !(displayLastItem && i == count - 1);
        if (hides) SetDisplay(i, false);
        ShowAfterHide(i + 1, hides && i >= 0 && i < count);
        bool more = displayLastItem ? i + 1 < count - 1 : i + 1 < count;
        if (!more) finishEvent?.Invoke();
        return more;
    }

    /// <summary>Steps back one item; true while earlier items remain, else the finish is raised and false returned.</summary>
    public virtual bool ShowFinal()
    {
        int i = currentIndex;
        currentIndex = i - 1;
        SetDisplay(i, false);
        ShowAfterHide(i - 1, i >= 0 && i < count);
        bool more = i >= 2;
        if (!more) finishEvent?.Invoke();
        return more;
    }

    public void SetDisplay(int index, bool shown)
    {
        if (index < 0 || index >= count) return;
        ShowItem(displayArray[index], shown, 0.5f);
    }

    /// <summary>
    /// Shows the item at <paramref name="index"/>; when another item is hiding in the same step, a growing item waits
    /// until that one has faded, so it never grows inside it.
    /// </summary>
    void ShowAfterHide(int index, bool afterHide)
    {
        if (index < 0 || index >= count) return;
        var item = displayArray[index];
        if (!afterHide || displayAnimType != DisplayAnimType.Scale || item == null)
        {
            SetDisplay(index, true);
            return;
        }
        StopTweens(item);
        item.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        MyTamsel.FadeImmediate(item, 0);
        item.TweenScale(1, 0.5f).SetEase(Ease.OutBack).SetDelay(ScaleHideTime)
            .OnStart(() => { if (item != null) MyTamsel.FadeImmediate(item, 1); });
    }

    /// <summary>Stops the item's own tweens and its fades, without completing them.</summary>
    static void StopTweens(Transform item)
    {
        Tweens.KillTarget(item);
        var group = item.GetComponent<CanvasGroup>();
        if (group != null) Tweens.KillTarget(group);
    }

    public void ShowItem(Transform item, bool shown, float duration)
    {
        if (item == null) return;
        StopTweens(item);
        switch (displayAnimType)
        {
            case DisplayAnimType.Scale:
                if (shown) MyTamsel.ScaleAndFade(item, true, duration, Ease.OutBack);
                else MyTamsel.Fade(item, 0, 0.1f);
                break;
            case DisplayAnimType.FadeFast:
                MyTamsel.Fade(item, shown ? 1 : 0, 0.1f);
                break;
            case DisplayAnimType.Fade:
                MyTamsel.Fade(item, shown ? 1 : 0, duration);
                break;
        }
    }
}
