using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A stand-alone garment button: a tap chooses its garment; the button is at least <see cref="minWidth"/> × <see cref="minHeight"/>.</summary>
public class Class2Btn : MonoBehaviour
{
    public Image iconImg;
    public int itemId;
    public float minHeight = 50;
    public float minWidth = 50;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(BtnClick);
    }

    public void SetIcon(Sprite sprite)
    {
        if (iconImg == null) return;
        iconImg.sprite = sprite;
        iconImg.SetNativeSize();
    }

    public void SetData(DressDataItem item)
    {
        if (item == null) return;
        itemId = item.id;
        UpdateBtnSize();
    }

    /// <summary>The button's rectangle takes the icon's size, no smaller than the least size.</summary>
    public void UpdateBtnSize()
    {
        if (transform is not RectTransform rt) return;
        var icon = iconImg != null ? iconImg.rectTransform.rect.size : Vector2.zero;
        rt.sizeDelta = new Vector2(MathF.Max(minWidth, icon.x), MathF.Max(minHeight, icon.y));
    }

    public void BtnClick() => DressUpEvent.ChangeItem(itemId);
}
