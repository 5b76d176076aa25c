using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The sorting tutorial: the belt runs at three times speed, then time all but stops while the guide hand
/// shows the first part the way into <see cref="fenJianTong"/>; its first right part ends the tutorial and
/// starts the game.
/// </summary>
public class FenJianTeach : MonoBehaviour
{
    public const string GuideKey = "TeachGuide";
    public const float FastTimeScale = 3;
    public const float FrozenTimeScale = 0.000001f;

    public ChuanSongDaiCtrl chuanSongDaiCtrl;
    public List<GameObject> itemPrefabList = new();
    public List<int> itemCountList = new();
    public Transform prefabParent;
    public List<Transform> tongList = new();
    /// <summary>The belt's holder parent: its first child holds the first part fed.</summary>
    public Transform chuanSongDaiItemSlotPack;
    public Transform guideEndPos;
    public FenJianTongAnim fenJianTong;

    List<Transform> items = new();
    bool finished;

    /// <summary>The parts the tutorial made, in creation order.</summary>
    public IReadOnlyList<Transform> Items => items;

    public bool Owns(GameObject part) => part != null && items.Contains(part.transform);

    protected override void Start()
    {
        items = SortingParts.Create(itemPrefabList, itemCountList, prefabParent, ResetDragItem);
        if (chuanSongDaiCtrl != null) chuanSongDaiCtrl.itemList = new List<Transform>(items);
        if (fenJianTong != null) fenJianTong.AddRightItemEvent.AddListener(Finish);
    }

    /// <summary>Starts the belt at three times speed; the first part fed is held back until the hand shows it.</summary>
    public void Play()
    {
        if (chuanSongDaiCtrl != null) chuanSongDaiCtrl.Play();
        Time.timeScale = FastTimeScale;
        Invoke(nameof(CloseFirstItem), 0.1f);
        Invoke(nameof(ShowFirstItem), 9);
    }

    void CloseFirstItem()
    {
        var drag = FirstFedItem();
        if (drag != null) drag.PlayNext();
    }

    /// <summary>
    /// Freezes time with the first part draggable and the hand looping from it to the bin. With no part on the
    /// belt to show, the tutorial ends here instead, so the game never runs on at the fast scale.
    /// </summary>
    void ShowFirstItem()
    {
        var drag = FirstFedItem();
        if (drag == null)
        {
            Debug.Log("FenJianTeach: no part on the belt to show, the tutorial ends");
            Finish();
            return;
        }
        drag.Play();
        Time.timeScale = FrozenTimeScale;
        drag.backHomeTime = 0;
        var guide = Guide.Instance;
        if (guide != null && guideEndPos != null) guide.CreateAtLoop(drag.transform, guideEndPos, GuideKey);
    }

    DragItem? FirstFedItem()
    {
        if (chuanSongDaiItemSlotPack == null || chuanSongDaiItemSlotPack.childCount == 0) return null;
        return chuanSongDaiItemSlotPack.GetChild(0).GetComponentInChildren<DragItem>(true);
    }

    /// <summary>Ends the tutorial: back to normal time, the hint stopped, and the game 1 s later.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        // A first right part before the pause must not let the pause come after the tutorial is over.
        CancelInvoke(nameof(CloseFirstItem));
        CancelInvoke(nameof(ShowFirstItem));
        if (fenJianTong != null)
        {
            fenJianTong.AddRightItemEvent.RemoveAllListeners();
            fenJianTong.AddWrongItemEvent.RemoveAllListeners();
        }
        var guide = Guide.Instance;
        if (guide != null) guide.Cancel(GuideKey);
        Time.timeScale = 1;
        Invoke(nameof(PlayGame), 1);
    }

    void PlayGame() => FenJianManager.Instance.Play();

    /// <summary>Gives the part every bin of the tutorial as its targets and makes it draggable.</summary>
    public void ResetDragItem(DragItem dragItem) => SortingParts.Reset(dragItem, tongList);
}
