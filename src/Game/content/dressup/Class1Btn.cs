using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A stand-alone category button: a tap chooses its category, with a click and a star.</summary>
public class Class1Btn : MonoBehaviour
{
    public Image iconImg;
    public DressClass1 data;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(BtnClick);
    }

    /// <summary>Shows the sprite at its own size.</summary>
    public void SetIcon(Sprite sprite)
    {
        if (iconImg == null) return;
        iconImg.sprite = sprite;
        iconImg.SetNativeSize();
    }

    public void SetData(DressClass1 dressClass1) => data = dressClass1;

    public void BtnClick()
    {
        if (data != null) DressUpEvent.ChangeType(data.type);
        MyPlaySound.Play("click_btn");
        ParticleManager.Instance.Show(transform.position, "Star");
    }
}
