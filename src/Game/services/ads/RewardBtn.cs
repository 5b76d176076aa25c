using System.Globalization;
using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A rewarded-video lock over a selectable item: an overlay button covers the item, and a tap on it asks the ad
/// manager for a rewarded video. When the reward is earned the lock opens, and every lock of the same type with
/// it; an opened lock stays open for the run, or for good with <see cref="SaveKey"/>. The key is built from the
/// scene and the lock's place in it unless one is set.
/// </summary>
public class RewardBtn : MonoBehaviour
{
    public const string TemplatePath = "RewardAdBtnPrefab";

    /// <summary>The lock works in every build.</summary>
    public bool alwaysActive = true;
    public bool isActiveWhenGoogle = true;
    public bool isActiveWhenTencent = true;
    public bool isActiveWhenHonor = true;
    /// <summary>Put the overlay on when the component is made.</summary>
    public bool AutoCreate = true;
    public string key = "";
    /// <summary>An opened lock is stored as a preference (else remembered for the run only).</summary>
    public bool SaveKey;
    /// <summary>The lock's type; taken from the object's <see cref="DressUpDataItem"/> when empty.</summary>
    public string typeKey = "";
    /// <summary>The overlay; the template at <see cref="TemplatePath"/> when none is set.</summary>
    public GameObject? btnPrefab;
    /// <summary>Local scale of the overlay's first child.</summary>
    public Vector3 btnScale = Vector3.one;
    /// <summary>Lets <see cref="BtnDisable"/> switch the item's own button off.</summary>
    public bool isDisableBtn;
    public GameObject? btnEntity;
    /// <summary>The key was already opened.</summary>
    public bool isUsed;
    /// <summary>This lock was opened by a reward in this scene.</summary>
    public bool isFinish;

    static readonly WorldLocal<List<string>> usedKeys = new();

    /// <summary>The keys opened in this run without <see cref="SaveKey"/>.</summary>
    public static List<string> usedKeyList => usedKeys.Value ??= new();

    Action<RewardBtnEvent> listener;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(key)) key = PlaceKey();
        if (string.IsNullOrEmpty(typeKey)) typeKey = GetComponent<DressUpDataItem>()?.typeName ?? "";
        isUsed = SaveKey ? PlayerPrefs.HasKey(key) : usedKeyList.Contains(key);
        if (AutoCreate) Create();
    }

    /// <summary>Listens for "RefreshAll"; a lock switched on again after its key was opened elsewhere opens too.</summary>
    protected override void OnEnable()
    {
        EventBus.Add(listener ??= OnEvent);
        if (!isUsed && !isFinish && (SaveKey ? PlayerPrefs.HasKey(key) : usedKeyList.Contains(key)))
        {
            isUsed = true;
            Clear();
        }
    }

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    public virtual void OnEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) Refresh();
    }

    /// <summary>The scene's name, "_", each ancestor's name from the root down followed by "_", then "_" and the object's own name.</summary>
    string PlaceKey()
    {
        var sb = new StringBuilder(SceneManager.GetActiveScene().name).Append('_');
        var chain = new List<string>();
        for (var p = transform.parent; p != null; p = p.parent) chain.Add(p.name);
        for (int i = chain.Count - 1; i >= 0; i--) sb.Append(chain[i]).Append('_');
        return sb.Append('_').Append(gameObject.name).ToString();
    }

    static bool RewardReady => MyADManager.Instance != null && MyADManager.Instance.IsRewardStandBY;

    // ---------------- covering ----------------

    /// <summary>Puts the overlay on, unless the lock is open, ads are hidden, the lock is off in this build, or a build that hides rewards has none ready.</summary>
    public void Create()
    {
        Clear();
        if (isUsed || isFinish) return;
        var manager = MyADManager.Instance;
        if (manager != null && manager.IsHideAllAD) return;
        if (!IsActive()) return;
        if (MyADManager.IsHideReward && !RewardReady) return;
        if (btnPrefab == null) btnPrefab = Resources.Load<GameObject>(TemplatePath);
        if (btnPrefab == null)
        {
            Debug.LogWarning("RewardBtn: no overlay template " + TemplatePath + "; " + gameObject.name + " stays open");
            return;
        }
        btnEntity = Instantiate(btnPrefab, transform, false);
        btnEntity.transform.localPosition = Vector3.zero;
        if (btnEntity.transform is RectTransform overlay && transform is RectTransform own) overlay.sizeDelta = own.rect.size;
        var button = btnEntity.GetComponent<Button>() ?? btnEntity.AddComponent<Button>();
        button.onClick.AddListener(RewardBtnClick);
        if (btnEntity.transform.childCount > 0) btnEntity.transform.GetChild(0).localScale = btnScale;
    }

    /// <summary>Takes the overlay off and enables the item's own button and press relay.</summary>
    public void Clear()
    {
        if (btnEntity != null) Destroy(btnEntity);
        btnEntity = null;
        BtnEnable();
    }

    /// <summary>Rebuilds the key with the first <see cref="DataInt"/> on or under the object and locks anew.</summary>
    public void Init()
    {
        key = PlaceKey();
        var tag = GetComponentInChildren<DataInt>(true);
        if (tag != null)
            key += "_" + tag.intValue1.ToString(CultureInfo.InvariantCulture) + "_" + tag.intValue2.ToString(CultureInfo.InvariantCulture);
        if (usedKeyList.Contains(key))
        {
            isUsed = true;
            Clear();
            return;
        }
        isUsed = false;
        Check();
    }

    /// <summary>Every second item is locked: an odd <see cref="DataInt.intValue1"/>, or without a tag an odd place of the lock's parent.</summary>
    public void Check()
    {
        var tag = GetComponentInChildren<DataInt>(true);
        bool odd = tag != null ? tag.intValue1 % 2 != 0 : transform.parent != null && transform.parent.GetSiblingIndex() % 2 != 0;
        if (odd) Create();
        else Clear();
    }

    public void Refresh()
    {
        if (RewardReady) Create();
        else Clear();
    }

    public static void RefreshAll() => RewardBtnEvent.RefreshAll();

    /// <summary>Whether the lock works in this build; without an ad manager only <see cref="alwaysActive"/> counts.</summary>
    public bool IsActive()
    {
        if (alwaysActive) return true;
        var manager = MyADManager.Instance;
        if (manager == null) return false;
        return manager.aDType switch
        {
            MyADManager.ADType.Google => isActiveWhenGoogle,
            MyADManager.ADType.Tencent => isActiveWhenTencent,
            MyADManager.ADType.Honor => isActiveWhenHonor,
            _ => false,
        };
    }

    // ---------------- the reward ----------------

    public void RewardBtnClick()
    {
        MyADManager.StaticShowRewardVideo(FinishAction, CloseAction);
        if (MyADManager.IsHideReward) RefreshAll();
    }

    /// <summary>
    /// The reward was earned: the key is kept (stored or for the run), the locks of the same type open, and
    /// "FinishReward" is raised. A lock's reward counts once: a repeated call opens and stores nothing more.
    /// </summary>
    public virtual void FinishAction()
    {
        if (isFinish) return;
        if (SaveKey) PlayerPrefs.SetInt(key, 1);
        else if (!usedKeyList.Contains(key)) usedKeyList.Add(key);
        if (MyADManager.IsRewardUnlockSameType) UnlockType(typeKey);
        Clear();
        RewardBtnEvent.FinishReward(key, gameObject);
        isFinish = true;
        if (MyADManager.IsHideReward) RefreshAll();
    }

    public void CloseAction()
    {
        if (isFinish) ParticleManager.SmallSuccess(transform.position);
        if (MyADManager.Instance != null && MyADManager.Instance.aDType == MyADManager.ADType.Honor) RefreshAll();
    }

    /// <summary>Opens every lock loaded, active or not, of that type.</summary>
    public static void UnlockType(string typeName)
    {
        foreach (var lockBtn in GetAllObjectsInScene())
            if (lockBtn.typeKey == (typeName ?? "")) lockBtn.Clear();
    }

    /// <summary>Every lock of the loaded scenes, active or not (templates are not in a scene).</summary>
    public static List<RewardBtn> GetAllObjectsInScene() => FindObjectsOfType<RewardBtn>(true).ToList();

    public void BtnDisable()
    {
        if (!isDisableBtn) return;
        SetOwnControls(false);
    }

    public void BtnEnable() => SetOwnControls(true);

    void SetOwnControls(bool on)
    {
        var button = GetComponent<Button>();
        if (button != null) button.enabled = on;
        var press = GetComponent<PointerDown>();
        if (press != null) press.enabled = on;
    }
}
