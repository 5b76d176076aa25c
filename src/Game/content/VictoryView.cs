using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The level-clear view every game scene ends in: the panel comes up with its display, "成功通关" plays and
/// one celebration effect picked at random starts; the next button loads <see cref="nextSceneName"/>,
/// which the scene's controller writes before it calls <see cref="Victory"/>.
/// </summary>
public class VictoryView : MonoBehaviour
{
    public const string VictorySound = "成功通关";

    static readonly WorldLocal<VictoryView> instance = new();

    /// <summary>The view created last; null once that view is destroyed (callers log and skip).</summary>
    public static VictoryView? Instance
    {
        get
        {
            var v = instance.Value;
            return v != null ? v : null;
        }
    }

    /// <summary>Celebration effects; an entry may carry a particle system.</summary>
    public List<GameObject> particles = new();
    public string nextSceneName = "Map";
    public Button nextBtn;
    /// <summary>The panel, with a <see cref="ViewDisplay"/>, a <see cref="ViewItemDisplay"/> or both.</summary>
    public GameObject mainView;

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        foreach (var p in particles) GameObjectTools.SetActive(p, false);
        if (nextBtn != null) nextBtn.onClick.AddListener(ToMap);
    }

    /// <summary>Opens the view; a second call plays it all again. From now on photo mode hides and re-shows it.</summary>
    public void Victory()
    {
        var withPhoto = GetComponent<DisplayWithSS>();
        if (withPhoto != null) withPhoto.IsActive = true;
        if (mainView != null)
        {
            mainView.GetComponent<ViewDisplay>()?.Show();
            mainView.GetComponent<ViewItemDisplay>()?.Show();
        }
        PlaySound();
        if (particles.Count == 0) return;
        var effect = ArrayTools.GetRandomItem(particles);
        if (effect == null) return;
        effect.SetActive(true);
        effect.GetComponent<ParticleSystem>()?.Play();
    }

    public void ToMap() => MySceneLoader.LoadScene(nextSceneName);

    /// <summary>The photo button: photo mode opens, with this view stepping aside while it is open.</summary>
    public void VictoryWithSrceenShotModel()
    {
        var withPhoto = GetComponent<DisplayWithSS>();
        if (withPhoto != null) withPhoto.IsActive = true;
        ScreenShotManager.Instance.Show();
    }

    public void PlaySound() => MyPlaySound.Play(VictorySound);

    public void Stop()
    {
        if (mainView != null)
        {
            mainView.GetComponent<ViewDisplay>()?.Hide();
            mainView.GetComponent<ViewItemDisplay>()?.Hide();
        }
        MyPlaySound.Stop(VictorySound);
        foreach (var p in particles) GameObjectTools.SetActive(p, false);
    }
}
