/*
 * Wires the button half a second after start; each click then flips MusicManager.MusicOn, and
 * DisplayUpdate carries that flag to the master volume and the button's sprite.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The music button: one switch for the music and all sound effects.</summary>
public class MusicBtnScript : MonoBehaviour
{
    public Button btn;
    public Sprite openSprite;
    public Sprite closeSprite;

    protected override void Start() => Invoke(nameof(Init), 0.5f);

    public void Init()
    {
        if (btn != null) btn.onClick.AddListener(OnBtnClick);
        DisplayUpdate();
    }

    void OnBtnClick()
    {
        // Requested before the flip, while the master volume still has its old value.
        MyPlaySound.Play("dianji");
        MusicManager.MusicOn = !MusicManager.MusicOn;
        DisplayUpdate();
    }

    public void DisplayUpdate()
    {
        bool on = MusicManager.MusicOn;
        // Set ahead of the button check, so the volume follows the flag even without a button.
        SoundGroups.MasterVolume = on ? 1 : 0;
        if (btn == null) return;
        var image = btn.targetGraphic as Image ?? btn.GetComponent<Image>();
        if (image != null) image.sprite = on ? openSprite : closeSprite;
    }

    public void ToggleBGMusic(bool flag) => MusicManager.MusicOn = flag;

    public void ToggleSoundFx(bool flag) => MusicManager.EffectsOn = flag;
}
