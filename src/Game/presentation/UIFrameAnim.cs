using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A flip-book of child images, one frame every <see cref="time"/> seconds, optionally cross-faded.</summary>
public class UIFrameAnim : MonoBehaviour
{
    public List<Image> imgs = new();
    public bool autoStart = true;
    /// <summary>Seconds between frames.</summary>
    public float time = 0.1f;
    /// <summary>Seconds of the cross-fade between frames.</summary>
    public float fadeTime;
    public int index;
    public float lastPlayTime;
    public bool isPlaying;
    public bool isPlaying1Time;

    protected override void Awake()
    {
        index = 0;
        for (int i = 0; i < imgs.Count; i++)
            if (imgs[i] != null) MyTamsel.FadeImmediate(imgs[i].transform, i == 0 ? 1 : 0);
        if (imgs.Count > 0 && autoStart) Play();
    }

    protected override void Update()
    {
        if (!isPlaying || Time.time <= lastPlayTime + time) return;
        lastPlayTime = Time.time;
        ShowNext();
    }

    /// <summary>Plays for ever.</summary>
    public void Play()
    {
        isPlaying = true;
        isPlaying1Time = false;
        lastPlayTime = Time.time;
    }

    /// <summary>Plays until the sequence is back on frame 0.</summary>
    public void Play1Time()
    {
        isPlaying = true;
        isPlaying1Time = true;
        lastPlayTime = Time.time;
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => isPlaying = false;

    public void ShowNext()
    {
        if (imgs.Count == 0) return;
        HideCurrent();
        index++;
        if (index >= imgs.Count)
        {
            index = 0;
            if (isPlaying1Time)
            {
                isPlaying = false;
                isPlaying1Time = false;
            }
        }
        ShowCurrent();
    }

    public void ShowLast()
    {
        if (imgs.Count == 0) return;
        HideCurrent();
        index--;
        if (index < 0) index = imgs.Count - 1;
        ShowCurrent();
    }

    void HideCurrent() => Switch(false);

    void ShowCurrent() => Switch(true);

    void Switch(bool show)
    {
        index = Math.Clamp(index, 0, imgs.Count - 1);
        var img = imgs[index];
        if (img == null) return;
        img.gameObject.SetActive(true);
        MyTamsel.Fade(img.transform, show ? 1 : 0, fadeTime);
    }

    /// <summary>Authoring: the frames are the images of the object's children, in order.</summary>
    public void EditorInit()
    {
        imgs = new List<Image>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var img = transform.GetChild(i).GetComponent<Image>();
            if (img != null) imgs.Add(img);
        }
    }
}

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
        MyTamsel.AnchorMoveTo(chuanSongDaiSlot, new Vector2(-diZuoXOffset, 0), moveTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                AddDiZuo();
                ChuanSongDaiMove(moveTime);
            });
    }
}

/// <summary>Reveals the start-screen title by its fill while a glow sweeps across.</summary>
public class TitleDisplay : MonoBehaviour
{
    public Image title;
    public Transform effect;
    public Transform movePos;

    protected override void Awake()
    {
        if (title != null) title.fillAmount = 0;
    }

    public void Play()
    {
        if (title != null)
        {
            title.fillAmount = 0;
            title.TweenFillAmount(1, 2).SetDelay(0.3f);
        }
        if (effect != null && movePos != null) effect.TweenMoveX(movePos.position.x, 2);
        MyPlaySound.Play("开屏按钮");
    }
}
