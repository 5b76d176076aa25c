using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One bin of the sorting game: judges a dropped part by its <see cref="GameObjectInfo.valueName"/>, counts it
/// as right or wrong and swallows it, or sends a part that belongs in neither list home to be sorted again.
/// </summary>
public class FenJianTongAnim : DragItemAnimLauncher
{
    public const string SmokeEffect = "烟雾1";
    public const string DropSound = "铁器掉落";

    public List<string> rightItemNameList = new();
    public List<string> wrongItemNameList = new();
    /// <summary>The parent a received part is moved under.</summary>
    public Transform slot;
    public Transform pos1;
    public Transform pos2;
    public SceneEvent AddRightItemEvent = new();
    public SceneEvent AddWrongItemEvent = new();
    /// <summary>The bin's quota.</summary>
    public int aimItemCount;
    public int rightCount;
    public int wrongCount;
    public ProgressBar2 progressBar;
    public SceneEvent finEvent = new();

    /// <summary>The bin has taken its quota, right or wrong.</summary>
    public bool IsComplete => rightCount + wrongCount >= aimItemCount;

    public override void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        var info = targetGO.GetComponent<GameObjectInfo>();
        string? name = info != null ? info.valueName : null;
        if (info == null) Debug.LogWarning("FenJianTongAnim: " + targetGO.name + " has no GameObjectInfo");

        if (name != null && rightItemNameList.Contains(name))
        {
            Debug.Log("AddRightItem");
            rightCount++;
            ParticleManager.SmallSuccess(transform);
            AddRightItemEvent?.Invoke();
        }
        else if (name != null && wrongItemNameList.Contains(name))
        {
            Debug.Log("AddWrongItem");
            wrongCount++;
            ParticleManager.Instance.Show(transform.position, SmokeEffect);
            AddWrongItemEvent?.Invoke();
        }
        else
        {
            var drag = targetGO.GetComponent<DragItem>();
            if (drag == null) return;
            drag.BackHome();
            MyDeferon.Run(this, 0.1f, () => ResetByOwner(drag));
            return;
        }

        MyPlaySound.Play(DropSound);
        UpdateBar();
        Swallow(targetGO.transform);
    }

    void UpdateBar()
    {
        if (aimItemCount < 1 || progressBar == null) return;
        int total = rightCount + wrongCount;
        if (total == 1) progressBar.ShowWithZero();
        progressBar.UpdateValue((float)total / aimItemCount, 0.2f);
        if (total >= aimItemCount)
        {
            var bar = progressBar;
            MyDeferon.Run(this, 0.5f, () => { if (bar != null) bar.Hide(true); });
        }
    }

    void Swallow(Transform part)
    {
        if (slot != null) part.SetParent(slot, true);
        if (pos1 == null || pos2 == null)
        {
            Destroy(part.gameObject);
            return;
        }
        part.TweenMove(pos1.position, 0.25f).OnComplete(() =>
        {
            if (part == null) return;
            var end = pos2 != null ? pos2.position : part.position;
            part.TweenMove(end, 0.5f).OnComplete(() => { if (part != null) Destroy(part.gameObject); });
            part.TweenScale(0.75f * part.localScale.x, 0.4f);
        });
    }

    /// <summary>
    /// Makes a sent-home part draggable to all bins again through the phase that made it: the tutorial for its
    /// own parts, else the running sorting game. No phase is made up for a part that has none.
    /// </summary>
    static void ResetByOwner(DragItem drag)
    {
        if (drag == null) return;
        foreach (var teach in FindObjectsOfType<FenJianTeach>(true))
            if (teach.Owns(drag.gameObject))
            {
                teach.ResetDragItem(drag);
                return;
            }
        if (FindObjectOfType<FenJianGame>() != null)
        {
            FenJianGame.Instance.ResetDragItem(drag);
            return;
        }
        Debug.LogWarning("FenJianTongAnim: no sorting phase owns " + drag.gameObject.name);
    }

    /// <summary>Raises the bin's <see cref="finEvent"/>.</summary>
    public void Finish() => finEvent?.Invoke();

    public void Play() { }
}
