using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// The endless conveyor of the sorting game: the belt body slides right one tile pitch per cycle while a tile
/// is added (later recycled) on the left, and queued parts are put onto the belt at the spawn point, one at a
/// random pick every <see cref="AddItemInterval"/> seconds. A part still there two cycles later is queued again.
/// </summary>
public class ChuanSongDaiCtrl : MonoBehaviour
{
    public const string MoveKey = "ChuanSongDaiMove";
    public const string FeedKey = "AddItem";
    public const string BeltSound = "传送带";
    /// <summary>The distance the belt body moves in one cycle, whatever the tile pitch.</summary>
    public const float CycleDistance = 1370;
    /// <summary>From this tile count on, tiles are recycled instead of created.</summary>
    public const int MaxDiZuoCount = 10;

    public RectTransform chuanSongDaiSlot;
    public Transform chuanSongDaiDiZuoSlot;
    public GameObject chuanSongDaiDiZuoItemPrefab;
    public List<Transform> chuanSongDaiDiZuoList = new();
    public Transform itemSlotParent;
    public GameObject itemSlotPrefab;
    public Transform itemSlotDanShengDian;
    /// <summary>The parts to feed; written by the game or the tutorial before <see cref="Play"/>.</summary>
    public List<Transform> itemList = new();
    public Transform itemParentTemp;
    public float speed = 400;
    public float AddItemInterval = 1.5f;
    public List<Action> addItemActionList = new();
    public int diZuoXOffset = -1370;
    public int diZuoItemCount;
    public SceneEvent finEvent = new();

    /// <summary>Seconds per belt cycle: |<see cref="diZuoXOffset"/>| / <see cref="speed"/>.</summary>
    public float MoveTime => speed > 0 ? MathF.Abs(diZuoXOffset) / speed : 0;

    protected override void Start()
    {
        if (chuanSongDaiDiZuoSlot == null) return;
        diZuoItemCount = chuanSongDaiDiZuoSlot.childCount;
        for (int i = 0; i < chuanSongDaiDiZuoSlot.childCount; i++) chuanSongDaiDiZuoList.Add(chuanSongDaiDiZuoSlot.GetChild(i));
    }

    /// <summary>Starts the belt (once per belt) and queues every part of <see cref="itemList"/>; the feed restarts from the next frame.</summary>
    public void Play()
    {
        float moveTime = MoveTime;
        if (LimitExec.Instance.IsUsable(MoveKey, -1, this))
        {
            MyPlaySound.Play(BeltSound);
            Move(moveTime);
        }
        foreach (var item in itemList)
        {
            var part = item;
            addItemActionList.Add(() => AddItem(part, null, 2 * moveTime));
        }
        LoopExec.Instance.Remove(FeedKey);
        LoopExec.Instance.Add(AddItemFromActionList, AddItemInterval, FeedKey);
    }

    void Move(float moveTime)
    {
        if (moveTime <= 0)
        {
            Debug.LogWarning("ChuanSongDaiCtrl: the belt needs a positive speed and tile pitch");
            return;
        }
        var tween = MyTamsel.AnchorMoveTo(chuanSongDaiSlot, new Vector2(CycleDistance, 0), moveTime);
        if (tween == null) return;
        tween.OnComplete(() =>
        {
            if (this == null) return;
            AddDiZuo();
            Move(moveTime);
        });
    }

    /// <summary>One more tile on the left of the belt: a new one below <see cref="MaxDiZuoCount"/>, else the oldest one moved over.</summary>
    public void AddDiZuo()
    {
        if (chuanSongDaiDiZuoSlot == null) return;
        diZuoItemCount++;
        Transform tile;
        if (diZuoItemCount < MaxDiZuoCount)
        {
            var go = GameObjectTools.CreateEntity(chuanSongDaiDiZuoItemPrefab, chuanSongDaiDiZuoSlot);
            if (go == null) return;
            tile = go.transform;
            chuanSongDaiDiZuoList.Add(tile);
        }
        else
        {
            if (chuanSongDaiDiZuoSlot.childCount == 0) return;
            tile = chuanSongDaiDiZuoSlot.GetChild(chuanSongDaiDiZuoSlot.childCount - 1);
        }
        var pos = new Vector2(diZuoXOffset * (diZuoItemCount - 2), 0);
        if (tile is RectTransform rt) rt.anchoredPosition = pos;
        else tile.localPosition = pos;
        tile.SetAsFirstSibling();
    }

    /// <summary>Runs one queued feed, picked at random, and takes it off the queue.</summary>
    public void AddItemFromActionList()
    {
        if (addItemActionList.Count == 0) return;
        int index = Random.Range(0, addItemActionList.Count);
        var action = addItemActionList[index];
        try { action?.Invoke(); }
        finally
        {
            if (index < addItemActionList.Count && addItemActionList[index] == action) addItemActionList.RemoveAt(index);
            else addItemActionList.Remove(action);
        }
    }

    /// <summary>
    /// Puts <paramref name="part"/> onto the belt at the spawn point in <paramref name="holder"/> (a new holder when
    /// none is given) and queues it again <paramref name="delay"/> seconds later if it still exists then.
    /// </summary>
    public void AddItem(Transform part, Transform? holder, float delay)
    {
        if (part == null) return;
        if (holder == null)
        {
            var go = GameObjectTools.CreateEntity(itemSlotPrefab, itemSlotParent);
            if (go == null)
            {
                Debug.LogWarning("ChuanSongDaiCtrl: no part holder template");
                return;
            }
            holder = go.transform;
        }
        if (itemSlotDanShengDian != null) holder.position = itemSlotDanShengDian.position;
        part.SetParent(holder, true);
        part.localPosition = Vector3.zero;
        var h = holder;
        MyDeferon.Run(this, delay, () =>
        {
            if (part == null) return;
            addItemActionList.Add(() => AddItem(part, h, delay));
        });
    }

    /// <summary>Destroys a part holder; a part taken off it gets <see cref="itemParentTemp"/> as its home and joins <see cref="itemList"/>.</summary>
    public void ClearItemSlot(Transform holder, Transform part)
    {
        if (part != null)
        {
            var drag = part.GetComponent<DragItem>();
            if (drag != null) drag.ChangeOldParent(itemParentTemp);
            itemList.Add(part);
        }
        if (holder != null) Destroy(holder.gameObject);
    }

    /// <summary>Silences the belt and raises <see cref="finEvent"/>; the belt itself keeps moving.</summary>
    public void Finish()
    {
        MyPlaySound.Stop(BeltSound);
        finEvent?.Invoke();
    }
}
