using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The start screen: plays its music and title, brings in the detail panels 1.5 s later and pulses the
/// start button; a tap plays a sound, sparkles on the button and loads <see cref="NextSceneName"/> 1.5 s later.
/// </summary>
public class StartSceneTemplate : MonoBehaviour
{
    public TitleDisplay title;
    /// <summary>Panels shown 1.5 s after start; either may be unset.</summary>
    public ViewDisplay detailView, detailView2;
    public GameObject startBtn;
    /// <summary>References only.</summary>
    public GameObject musicBtn, moreBtn;
    public string StartBtnClickSound = "琴";
    public AudioClip BGMusic;
    /// <summary>Spawned on the start button at each tap.</summary>
    public GameObject EffectPrefab;
    /// <summary>Shown with the detail panels; may be unset.</summary>
    public ViewItemDisplay EffectAfterShow;
    public string NextSceneName = "Map";

    public const float DetailDelay = 1.5f;
    public const float ToMapDelay = 1.5f;

    protected override void Start()
    {
        if (startBtn != null)
        {
            startBtn.GetOrAddComponent<Button>().onClick.AddListener(StartBtnClick);
            var pulse = startBtn.GetOrAddComponent<UIScaleAnim>();
            pulse.scaleMin = new Vector3(0.9f, 0.9f, 0);
            pulse.scaleMax = new Vector3(1.2f, 1.2f, 0);
            pulse.durationMin = 1;
            pulse.durationMax = 1;
            pulse.autoStart = true;
        }
        else Debug.LogWarning("StartSceneTemplate: no start button");

        MusicManager.Play(BGMusic);
        TitleDisplay();
        Invoke(nameof(DetailDisplay), DetailDelay);
    }

    /// <summary>Plays the title again.</summary>
    public void TitleDisplay()
    {
        if (title != null) title.Play();
    }

    public void DetailDisplay()
    {
        if (detailView != null) detailView.Show();
        if (detailView2 != null) detailView2.Show();
        if (EffectAfterShow != null) EffectAfterShow.Show();
    }

    /// <summary>
    /// Every tap plays the sound, spawns the effect and schedules a scene change; the loader ignores
    /// the requests that come while it is loading.
    /// </summary>
    public void StartBtnClick()
    {
        MyPlaySound.Play(StartBtnClickSound);
        Invoke(nameof(ToMap), ToMapDelay);
        if (EffectPrefab != null && startBtn != null)
        {
            var effect = Instantiate(EffectPrefab, startBtn.transform);
            effect.transform.position = startBtn.transform.position;
            effect.SetActive(true);
        }
    }

    public void ToMap() => MySceneLoader.LoadScene(NextSceneName);
}
