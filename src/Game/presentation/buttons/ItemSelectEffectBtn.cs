using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Puts the selection highlight behind this item (or its parent) when it is tapped.</summary>
public class ItemSelectEffectBtn : MonoBehaviour
{
    public bool ShowOnParent = true;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
        else gameObject.GetOrAddComponent<PointerDown>().trigger.AddListener(Click);
    }

    public void Click() => ItemSelectEffectBG.Instance.Show(ShowOnParent ? transform.parent : transform);
}
