using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A springy scale punch on every click of the object's button.</summary>
public class BtnClickEffect : MonoBehaviour
{
    /// <summary>What springs; its own object when empty at the first click.</summary>
    public Transform target;

    protected override void Start()
    {
        var btn = GetComponent<Button>();
        if (btn != null) btn.onClick.AddListener(Click);
    }

    public void Click()
    {
        if (target == null) target = transform;
        MyTamsel.Spring(target, 0.2f);
    }
}
