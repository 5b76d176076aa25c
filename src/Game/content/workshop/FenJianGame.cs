using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The sorting game proper: makes its parts, starts the count-down and then the belt, and ends once every
/// bin has taken its quota, storing whether each bin got only right parts and opening the level-clear view.
/// </summary>
public class FenJianGame : Singleton<FenJianGame>
{
    public const string ResultKey = "allItemIsEnough";
    public const string FinishKey = "Finish";

    public CountDown countDown;
    public ChuanSongDaiCtrl chuanSongDaiCtrl;
    public List<GameObject> itemPrefabList = new();
    public List<int> itemCountList = new();
    public Transform prefabParent;
    public List<Transform> tongList = new();
    public SceneEvent finEvent = new();

    List<Transform> items = new();

    /// <summary>The parts this game made, in creation order.</summary>
    public IReadOnlyList<Transform> Items => items;

    protected override void Start()
    {
        items = SortingParts.Create(itemPrefabList, itemCountList, prefabParent, ResetDragItem);
        if (chuanSongDaiCtrl != null) chuanSongDaiCtrl.itemList = new List<Transform>(items);
        foreach (var tong in SortingParts.Bins(tongList))
        {
            tong.AddRightItemEvent.AddListener(FinishCheck);
            tong.AddWrongItemEvent.AddListener(FinishCheck);
        }
    }

    /// <summary>The 3-2-1 count-down, and the belt 2 s later.</summary>
    public void Play()
    {
        if (countDown != null) countDown.Play();
        Invoke(nameof(PlayBelt), 2);
    }

    void PlayBelt()
    {
        if (chuanSongDaiCtrl != null) chuanSongDaiCtrl.Play();
    }

    /// <summary>Gives the part every bin of this game as its targets and makes it draggable.</summary>
    public void ResetDragItem(DragItem dragItem) => SortingParts.Reset(dragItem, tongList);

    /// <summary>Ends the game once every bin has taken its quota.</summary>
    public void FinishCheck()
    {
        foreach (var tong in SortingParts.Bins(tongList))
            if (!tong.IsComplete) return;
        Finish();
    }

    /// <summary>Stops the panel taking touches; the first call also schedules the ending 2 s later.</summary>
    public void Finish()
    {
        if (LimitExec.Instance.IsUsable(FinishKey, -1, this)) Invoke(nameof(GameEnd), 2);
        FenJianManager.Instance.Finish();
    }

    /// <summary>Stores the result, raises <see cref="finEvent"/> and opens the level-clear view towards the aircraft's build scene.</summary>
    void GameEnd()
    {
        bool enough = true;
        foreach (var tong in SortingParts.Bins(tongList))
            if (tong.rightCount < tong.aimItemCount) enough = false;
        PlayerSaveData.SetBool(ResultKey, enough);
        finEvent?.Invoke();
        var view = VictoryView.Instance;
        if (view == null)
        {
            Debug.LogWarning("FenJianGame: the scene has no level-clear view");
            return;
        }
        view.nextSceneName = PlayerSaveDataEx.GetGameName();
        view.Victory();
    }
}

/// <summary>What the tutorial and the game do alike with their parts and bins.</summary>
static class SortingParts
{
    /// <summary>Copies each template as often as its count says under <paramref name="parent"/>, resetting each copy.</summary>
    public static List<Transform> Create(List<GameObject> prefabs, List<int> counts, Transform parent, Action<DragItem> reset)
    {
        var made = new List<Transform>();
        if (prefabs == null) return made;
        for (int i = 0; i < prefabs.Count; i++)
        {
            int count = counts != null && i < counts.Count ? counts[i] : 0;
            for (int k = 0; k < count; k++)
            {
                var go = GameObjectTools.CreateEntity(prefabs[i], parent);
                if (go == null) continue;
                var drag = go.GetComponent<DragItem>();
                if (drag != null) reset(drag);
                made.Add(go.transform);
            }
        }
        return made;
    }

    /// <summary>The part's targets become a copy of <paramref name="bins"/> (hits use targets up), then it is enabled.</summary>
    public static void Reset(DragItem dragItem, List<Transform> bins)
    {
        if (dragItem == null) return;
        dragItem.targetTrans = new List<Transform>(bins ?? new List<Transform>());
        dragItem.Play();
    }

    public static IEnumerable<FenJianTongAnim> Bins(List<Transform> bins)
    {
        if (bins == null) yield break;
        foreach (var t in bins)
        {
            if (t == null) continue;
            var tong = t.GetComponent<FenJianTongAnim>();
            if (tong != null) yield return tong;
        }
    }
}
