using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// An endless conveyor: the belt moves right by one base spacing at a time, and after each move a base is
/// placed at the left end; from the seventh on, the base furthest right is moved there instead of a new one.
/// </summary>
public class UIBGLoopMoveBack : MonoBehaviour
{
    /// <summary>The belt rectangle that moves.</summary>
    public RectTransform chuanSongDaiSlot;
    /// <summary>The parent of the bases.</summary>
    public Transform chuanSongDaiDiZuoSlot;
    public GameObject chuanSongDaiDiZuoItemPrefab;
    public List<Transform> chuanSongDaiDiZuoList = new();
    /// <summary>UI units between bases; negative places new bases to the left.</summary>
    public float diZuoXOffset = -1370;
    public int diZuoItemCount;
    /// <summary>UI units per second.</summary>
    public float speed = 400;
    public SceneEvent finEvent = new();

    /// <summary>Bases existing at most: from the seventh on, the furthest one is reused.</summary>
    public const int MaxBases = 6;

    protected override void Awake()
    {
        if (chuanSongDaiDiZuoSlot == null) return;
        diZuoItemCount = chuanSongDaiDiZuoSlot.childCount;
        for (int i = 0; i < chuanSongDaiDiZuoSlot.childCount; i++) chuanSongDaiDiZuoList.Add(chuanSongDaiDiZuoSlot.GetChild(i));
    }

    public void Play()
    {
        AddDiZuo();
        if (speed > 0) ChuanSongDaiMove(MathF.Abs(diZuoXOffset) / speed);
    }

    public void Finish() => finEvent?.Invoke();

    public void AddDiZuo()
    {
        if (chuanSongDaiDiZuoSlot == null) return;
        int n = ++diZuoItemCount;
        Transform item;
        if (n <= MaxBases)
        {
            if (chuanSongDaiDiZuoItemPrefab == null) return;
            item = Instantiate(chuanSongDaiDiZuoItemPrefab, chuanSongDaiDiZuoSlot).transform;
            chuanSongDaiDiZuoList.Add(item);
        }
        else
        {
            if (chuanSongDaiDiZuoSlot.childCount == 0) return;
            item = chuanSongDaiDiZuoSlot.GetChild(chuanSongDaiDiZuoSlot.childCount - 1);
        }
        var pos = new Vector2(diZuoXOffset * n, 0);
        if (item is RectTransform rt) rt.anchoredPosition = pos;
        else item.localPosition = pos;
        item.SetAsFirstSibling();
    }

    /// <summary>Moves the belt one spacing over <paramref name="moveTime"/> seconds, Linear, then adds a base and moves again.</summary>
    public void ChuanSongDaiMove(float moveTime)
    {
        if (chuanSongDaiSlot == null || moveTime <= 0) return;
        // A set slot and a positive time always make a tween.
        MyTamsel.AnchorMoveTo(chuanSongDaiSlot, new Vector2(-diZuoXOffset, 0), moveTime)!
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                AddDiZuo();
                ChuanSongDaiMove(moveTime);
            });
    }
}
