using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A cell of the category bar: it shows its category's icon and a tap chooses the category.</summary>
public class Class1GridAdapterItem : MonoBehaviour
{
    public Image iconImg;
    public DressClass1? data;
    /// <summary>The icon object made in the cell.</summary>
    public GameObject? iconEntity;
    /// <summary>Click effect template, copied into the cell on each tap.</summary>
    public GameObject effectPrefab;

    DressIconSlot? slot;

    public void SetIcon(Sprite sprite)
    {
        if (iconImg == null) return;
        iconImg.sprite = sprite;
        iconImg.SetNativeSize();
    }

    /// <summary>Keeps the record and puts its icon into the cell.</summary>
    public void SetData(DressClass1? dressClass1)
    {
        data = dressClass1;
        SetPrefab(transform, dressClass1?.IconTemplate());
    }

    /// <summary>Empties the "slot" of <paramref name="parent"/> and puts a copy of <paramref name="template"/> there.</summary>
    public void SetPrefab(Transform parent, GameObject? template) =>
        iconEntity = (slot ??= new DressIconSlot()).Put(parent, template);

    public void BtnClick()
    {
        if (effectPrefab != null) Instantiate(effectPrefab, transform, false);
        else Debug.LogWarning("Class1GridAdapterItem: no click effect on " + gameObject.name);
        if (data != null) DressUpEvent.ChangeType(data.type);
    }
}
