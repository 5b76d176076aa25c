using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Plays <see cref="soundName"/> on a click of the object's button or a press on its pointer-down relay.</summary>
public class MyButtonSound : MonoBehaviour
{
    public string soundName = "click_btn";

    protected override void Start() => Invoke(nameof(InitInvoke), 0.1f);

    public void InitInvoke()
    {
        var btn = GetComponent<Button>();
        if (btn != null) btn.onClick.AddListener(PlaySound);
        var relay = GetComponent<PointerDown>();
        if (relay != null) relay.trigger.AddListener(PlaySound);
    }

    void PlaySound() => MyPlaySound.Play(soundName);
}
