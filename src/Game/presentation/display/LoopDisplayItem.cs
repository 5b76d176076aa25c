/*
 * Flips through frames by canvas group alpha: Start takes the children when no array is set,
 * resets the alphas and hands over to ShowNext, which schedules itself again after each flip.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Frame flipping: one of <see cref="tranArray"/> visible at a time, the next every <see cref="time"/> seconds.</summary>
public class LoopDisplayItem : MonoBehaviour
{
    public Transform[] tranArray;
    public int currentIndex;
    public float time = 0.1f;

    protected override void Start()
    {
        if (tranArray == null || tranArray.Length == 0)
        {
            tranArray = new Transform[transform.childCount];
            for (int i = 0; i < tranArray.Length; i++) tranArray[i] = transform.GetChild(i);
        }
        if (tranArray.Length == 0) return;
        for (int i = 0; i < tranArray.Length; i++) SetAlpha(i, i == 0 ? 1 : 0);
        currentIndex = 0;
        ShowNext();
    }

    public void ShowNext()
    {
        if (tranArray == null || tranArray.Length == 0) return;
        // One flip chain only, whoever calls.
        CancelInvoke(nameof(ShowNext));
        SetAlpha(currentIndex, 0);
        // The modulo wraps round: with 3 frames, index 2 goes to (2 + 1) % 3 = 0. A single frame
        // maps to itself and ends the call visible.
        currentIndex = (currentIndex + 1) % tranArray.Length;
        SetAlpha(currentIndex, 1);
        Invoke(nameof(ShowNext), time);
    }

    void SetAlpha(int i, float alpha)
    {
        // A null slot is skipped here but keeps its turn, so nothing shows for that step.
        if (i < 0 || i >= tranArray.Length || tranArray[i] == null) return;
        tranArray[i].GetOrAddComponent<CanvasGroup>().alpha = alpha;
    }
}
