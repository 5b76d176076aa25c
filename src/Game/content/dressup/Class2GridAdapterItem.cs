using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A cell of the item grid: it shows a garment's icon, sizes itself to it, lights up when selected, and a tap
/// chooses the garment (with a click effect over the grid and a click sound).
/// </summary>
public class Class2GridAdapterItem : MonoBehaviour
{
    /// <summary>How far up the effect goes: the cell's fourth ancestor, above the grid's clipping viewport.</summary>
    public const int EffectAncestor = 4;

    public int itemId;
    public float minHeight = 50;
    public float minWidth = 50;
    /// <summary>Added to the cell's height.</summary>
    public float marginX;
    /// <summary>Added to the cell's width.</summary>
    public float marginY;
    public GameObject? iconEntity;
    public GameObject selectedLightGO;
    /// <summary>Optional click effect template.</summary>
    public GameObject effectPrefab;

    DressIconSlot? slot;
    Button? button;

    Button? CellButton => button != null ? button : button = GetComponent<Button>() ?? GetComponentInChildren<Button>(true);

    public void SetData(DressDataItem item)
    {
        if (item == null) return;
        itemId = item.id;
        SetPrefab(transform, item.IconTemplate());
        UpdateBtnSize();
    }

    /// <summary>Fills the cell with the garment, lights it when selected and makes <paramref name="onClick"/> the button's only run-time listener.</summary>
    public void SetData(DressDataItem item, bool isSelected, Action onClick)
    {
        SetData(item);
        GameObjectTools.SetActive(selectedLightGO, isSelected);
        var b = CellButton;
        if (b == null) return;
        b.onClick.RemoveAllListeners();
        if (onClick != null) b.onClick.AddListener(onClick);
    }

    public void SetPrefab(Transform parent, GameObject? template) =>
        iconEntity = (slot ??= new DressIconSlot()).Put(parent, template);

    /// <summary>Preferred height = max(<see cref="minHeight"/>, icon height) + <see cref="marginX"/>; width likewise with <see cref="marginY"/>.</summary>
    public void UpdateBtnSize()
    {
        var icon = iconEntity != null && iconEntity.transform is RectTransform rt ? rt.rect.size : Vector2.zero;
        var element = this.GetOrAddComponent<LayoutElement>();
        element.preferredHeight = MathF.Max(minHeight, icon.y) + marginX;
        element.preferredWidth = MathF.Max(minWidth, icon.x) + marginY;
    }

    public void BtnClick()
    {
        DressUpEvent.ChangeItem(itemId);
        if (effectPrefab != null) ShowEffect();
        MyPlaySound.Play("click_btn");
    }

    /// <summary>The effect goes under the fourth ancestor, or the cell's root in a shallower tree, at the cell.</summary>
    void ShowEffect()
    {
        var parent = transform;
        for (int i = 0; i < EffectAncestor && parent != null; i++) parent = parent.parent;
        if (parent == null) parent = transform.root;
        bool wasActive = effectPrefab.activeSelf;
        effectPrefab.SetActive(false);
        var effect = Instantiate(effectPrefab, parent, false);
        effectPrefab.SetActive(wasActive);
        effect.transform.position = transform.position;
        effect.SetActive(true);
    }
}
