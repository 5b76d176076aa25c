using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The dress-up on scene objects: category buttons, garment buttons and the garments on the model carry
/// <see cref="DressUpDataItem"/> tags, matched by their names. A category button shows its garments, a garment
/// button puts its garment on (rub garments are rubbed in with the category's drag tool, which hops), exclusive
/// categories fade each other out, and finishing stores the outfit as "{type|item}&amp;" pieces so that a later
/// start, or a display-only copy of the model, shows it again.
/// </summary>
public class DressUpSystemCreate2 : MonoBehaviour
{
    public const float HideAllInterval = 1;
    public const string NoOutfit = "没有服装存档,使用默认服装";
    /// <summary>A garment wider or taller than this celebrates with the big effect.</summary>
    public const float BigGarment = 200;

    public ViewItemDisplay Class1View;
    public SampleScrollView2 class2View;
    /// <summary>The background: a press on it hides both panels.</summary>
    public GameObject classAllHideBtn;
    public ViewItemDisplay class1ShowBtnView;
    public Button class1ShowBtn;
    public ScaleController scaleController1;
    public List<string> scale1TypeNames = new();
    public ScaleController scaleController2;
    public List<string> scale2TypeNames = new();
    public List<MutuallyExclusiveDressUpItem> MEList = new();
    public GameObject liZiPrefab;
    public string huanZhuangSoundName = "换装小件";
    public GameObject finishBtn;
    public DressUpChangeEvent dressUpChangeEvent = new();
    /// <summary>A copy of the model that only shows the stored outfit.</summary>
    public bool isDisplayModel;
    public MyMessage finMsg = new();
    public bool isShowParticle = true;
    public string DataKey = "DressUpData";
    public string LoadDataKey = "DressUpData";
    /// <summary>Categories saved; empty for all.</summary>
    public List<string> saveTypes = new();
    /// <summary>Categories loaded; empty for all.</summary>
    public List<string> loadTypes = new();
    public bool autoLoad;
    /// <summary>The categories that have a drag tool, rebuilt at start.</summary>
    public List<string> specialTypeNames = new();
    /// <summary>Drag tools, named prefix "_" category.</summary>
    public GameObject[] dragImageChangeTypes = Array.Empty<GameObject>();
    public List<DressUpDataItem> class1DataList = new();
    public List<DressUpDataItem> class2DataList = new();
    /// <summary>The garments on the model; each also carries a <see cref="DressUpEntityCtrl"/>.</summary>
    public List<DressUpDataItem> entityDataList = new();
    /// <summary>The category parents of the garments, named prefix "_" category.</summary>
    public List<GameObject> entityParentList = new();
    public float lastClickTime;
    public string currentTypeName = "";
    /// <summary>The garment button chosen last; none at first.</summary>
    public DressUpDataItem currentItemName;
    public bool isfinishBtnShow;

    readonly List<string> sameList = new(), difList = new();

    /// <summary>The text after the first "_" of a name, or the whole name.</summary>
    public static string Reduced(string name)
    {
        int i = name.IndexOf('_');
        return i < 0 ? name : name.Substring(i + 1);
    }

    protected override void Start()
    {
        if (isDisplayModel) this.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
        else
        {
            if (classAllHideBtn != null) classAllHideBtn.GetOrAddComponent<PointerDown>().trigger.AddListener(HideClassAll);
            else Debug.Log("缺少classAllHideBtn");
            if (class1ShowBtn != null) class1ShowBtn.onClick.AddListener(BringCategories);
            else Debug.Log("缺少class1ShowBtn");
            if (finishBtn != null) finishBtn.GetOrAddComponent<Button>().onClick.AddListener(Finish);
            else Debug.Log("FinishBtn is null");
            Invoke(nameof(ShowDisplay), 0);
            specialTypeNames.Clear();
            foreach (var tool in dragImageChangeTypes)
                if (tool != null)
                {
                    specialTypeNames.Add(Reduced(tool.name));
                    var taken = tool;
                    tool.GetOrAddComponent<PointerDown>().trigger.AddListener(() => ToolTaken(taken));
                }
        }
        if (autoLoad || isDisplayModel) LoadData();
        var table = Class1View != null ? Class1View.GetComponentInChildren<ScrollRectTable>(true) : null;
        if (table != null) table.changeIndexMsg = new MyMessage(gameObject, nameof(HideClass2), "", null);
    }

    void BringCategories()
    {
        if (Class1View != null) Class1View.Show();
        if (class1ShowBtnView != null) class1ShowBtnView.Hide();
    }

    /// <summary>Every active garment under the controller is worn whole at once.</summary>
    public void ShowDisplay()
    {
        foreach (var garment in GetComponentsInChildren<DressUpEntityCtrl>()) garment.ShowImmediate();
    }

    public void Play()
    {
        if (classAllHideBtn != null) classAllHideBtn.GetOrAddComponent<ViewItemDisplay>().Show();
        ShowClass1();
    }

    public void ShowClass1()
    {
        if (Class1View != null && !Class1View.isShowing) Class1View.Show();
    }

    public void HideClass2()
    {
        if (class2View != null) class2View.Hide();
    }

    /// <summary>A press on the background hides both panels and brings the button that shows them; once a second at most.</summary>
    public void HideClassAll()
    {
        if (Time.time < lastClickTime + HideAllInterval) return;
        lastClickTime = Time.time;
        if (Class1View != null && Class1View.isShowing) Class1View.Hide();
        HideClass2();
        if (class1ShowBtnView != null && !class1ShowBtnView.isShowing) class1ShowBtnView.Show();
    }

    /// <summary>Shows the garment list of the button's category (a new category zooms and may choose its first garment).</summary>
    public void ChangeClass1(DressUpDataItem item)
    {
        if (class2View != null) class2View.Show();
        if (item == null || item.typeName == currentTypeName) return;
        currentTypeName = item.typeName;
        if (scale1TypeNames.Contains(currentTypeName)) scaleController1?.ToZoom();
        else if (scale2TypeNames.Contains(currentTypeName)) scaleController2?.ToZoom();
        else scaleController1?.ToNormal();

        foreach (var button in class2DataList)
            if (button != null) GameObjectTools.SetActive(button.gameObject, button.typeName == currentTypeName);
        if (class2View != null) class2View.ToTop();

        bool lastOfOther = currentItemName == null || currentItemName.typeName != currentTypeName || currentItemName.itemName == DressUpDataItem.ClearName;
        if (!specialTypeNames.Contains(currentTypeName) || !lastOfOther) return;
        var first = class2DataList.Find(b => b != null && b.typeName == currentTypeName && b.itemName != DressUpDataItem.ClearName);
        if (first != null) ChangeItem(first, false);
    }

    /// <summary>
    /// A drag tool is taken up. While the model wears none of the tool's looks (only the bare one), the tool's category
    /// opens as its button would and its first look is chosen, so the tool works from the first drag.
    /// </summary>
    public void ToolTaken(GameObject tool)
    {
        if (tool == null) return;
        string type = Reduced(tool.name);
        if (Wears(type)) return;
        var category = class1DataList.Find(b => b != null && b.typeName == type);
        if (category != null) ChangeClass1(category);
        if (Wears(type)) return;
        var first = class2DataList.Find(b => b != null && b.typeName == type && b.itemName != DressUpDataItem.ClearName);
        if (first != null) ChangeItem(first, false);
    }

    /// <summary>The model wears a look of <paramref name="type"/> other than the bare one.</summary>
    bool Wears(string type)
    {
        foreach (var garment in entityDataList)
            if (garment != null && garment.typeName == type && garment.itemName != DressUpDataItem.ClearName && garment.gameObject.activeSelf)
                return true;
        return false;
    }

    /// <summary>Puts the button's garment on, raises the change, fades exclusive categories and, when asked, makes the category's tool hop.</summary>
    public void ChangeItem(DressUpDataItem item, bool toolAnim)
    {
        if (item == null) return;
        currentItemName = item;
        ItemSelectEffectBG.Instance.Show(item.transform);
        foreach (var garment in entityDataList)
            if (garment != null && garment.typeName == item.typeName)
                garment.GetComponent<DressUpEntityCtrl>()?.Show(garment.itemName == item.itemName);
        dressUpChangeEvent.Invoke(item.typeName, item.itemName);
        MutuallyExclusiveCheck(item);
        if (!toolAnim) return;
        foreach (var tool in dragImageChangeTypes)
            if (tool != null && tool.name.EndsWith(item.typeName, StringComparison.Ordinal)) tool.GetComponent<DressUpUseToolAnim>()?.Play();
    }

    /// <summary>The category's clear garment comes on and the others go; no change is raised.</summary>
    public void ClearType(DressUpDataItem item)
    {
        if (item == null) return;
        foreach (var garment in entityDataList)
            if (garment != null && garment.typeName == item.typeName) garment.GetComponent<DressUpEntityCtrl>()?.Clear();
    }

    public void MutuallyExclusiveCheck(DressUpDataItem item)
    {
        if (item != null) MutuallyExclusiveCheck(item.typeName);
    }

    /// <summary>The parents of the category's side of each pair show; those of the other side fade out.</summary>
    public void MutuallyExclusiveCheck(string typeName)
    {
        foreach (var pair in MEList)
        {
            if (pair == null || !pair.Contain(typeName)) continue;
            pair.GetList(typeName, sameList, difList);
            foreach (var parent in entityParentList)
            {
                if (parent == null) continue;
                var name = Reduced(parent.name);
                if (sameList.Contains(name)) MyTamsel.FadeImmediate(parent, 1);
                else if (difList.Contains(name)) MyTamsel.FadeImmediate(parent, 0);
            }
        }
    }

    public void ShowParticle(GameObject target)
    {
        if (!isShowParticle || target == null) return;
        if (liZiPrefab != null)
        {
            var effect = GameObjectTools.CreateEntity(liZiPrefab, transform);
            effect.transform.position = target.transform.position;
        }
        else
        {
            var size = target.transform is RectTransform rt ? rt.rect.size : Vector2.zero;
            if (size.x > BigGarment || size.y > BigGarment) ParticleManager.Success(target.transform);
            else ParticleManager.SmallSuccess(target.transform);
        }
        MyPlaySound.Play(huanZhuangSoundName);
    }

    public void DressUpItemActive(GameObject garment, bool show) => garment?.GetComponent<DressUpEntityCtrl>()?.Show(show);

    public void FinishLastType() { }

    public void ShowFinishBtn()
    {
        if (isfinishBtnShow) return;
        isfinishBtnShow = true;
        finishBtn?.GetComponent<ViewItemDisplay>()?.Show();
    }

    /// <summary>Stores the outfit, puts the panels away, sends <see cref="finMsg"/> and takes no more touches.</summary>
    public void Finish()
    {
        MyPlaySound.Play("变身音效");
        PlayEnd();
        if (Class1View != null && Class1View.isShowing) Class1View.Hide();
        HideClass2();
        if (class1ShowBtnView != null) class1ShowBtnView.Hide();
        finishBtn?.GetComponent<ViewItemDisplay>()?.Hide();
        finMsg?.SendMessage();
        this.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
    }

    public void PlayEnd()
    {
        if (Class1View != null && Class1View.isShowing) Class1View.Hide();
        HideClass2();
        if (class1ShowBtnView != null && class1ShowBtnView.isShowing) class1ShowBtnView.Hide();
        SaveData();
    }

    // ---------------- the stored outfit ----------------

    /// <summary>
    /// Stores "{type|item}&amp;" for every worn garment (of the saved categories), in list order. A garment whose
    /// category an exclusive pair has faded out is not worn, so the outfit read back is the one on show.
    /// </summary>
    public void SaveData()
    {
        var text = new StringBuilder();
        foreach (var garment in entityDataList)
        {
            if (garment == null) continue;
            if (saveTypes.Count > 0 && !saveTypes.Contains(garment.typeName)) continue;
            if (FadedOut(garment)) continue;
            var ctrl = garment.GetComponent<DressUpEntityCtrl>();
            if (ctrl == null || !ctrl.IsShowing) continue;
            text.Append(garment.ToJsonData()).Append('&');
        }
        PlayerPrefs.SetString(DataKey, text.ToString());
    }

    bool FadedOut(DressUpDataItem garment)
    {
        var parent = garment.transform.parent;
        return parent != null && entityParentList.Contains(parent.gameObject) && parent.GetComponent<CanvasGroup>() is { alpha: <= 0 };
    }

    /// <summary>Puts the stored outfit on; without one the scene's outfit stays.</summary>
    public void LoadData()
    {
        var pieces = PlayerPrefs.GetString(LoadDataKey, "").Split('&', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0)
        {
            Debug.Log(NoOutfit);
            return;
        }
        foreach (var piece in pieces)
        {
            if (!DressUpDataItem.TryParse(piece, out var type, out var item)) continue;
            if (loadTypes.Count > 0 && !loadTypes.Contains(type)) continue;
            if (type.Length == 0 || item.Length == 0) continue;
            ShowItemImmediate(type, item);
        }
    }

    public void ShowItemImmediate(DressUpDataItem item)
    {
        if (item != null) ShowItemImmediate(item.typeName, item.itemName);
    }

    /// <summary>
    /// Wears the garment at once and takes the rest of its category off. A garment name the model does not have
    /// is logged and skipped, so the category keeps what it wears.
    /// </summary>
    public void ShowItemImmediate(string typeName, string itemName)
    {
        if (!entityDataList.Exists(g => g != null && g.typeName == typeName && g.itemName == itemName))
        {
            Debug.Log("DressUpSystemCreate2: no garment {" + typeName + "|" + itemName + "} to show");
            return;
        }
        foreach (var garment in entityDataList)
            if (garment != null && garment.typeName == typeName) garment.gameObject.SetActive(garment.itemName == itemName);
        MutuallyExclusiveCheck(typeName);
    }
}
