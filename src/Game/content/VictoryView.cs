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

    static VictoryView instance;
    static VictoryView() => Runtime.Resetting += () => instance = null;

    /// <summary>The view created last; null once that view is destroyed (callers log and skip).</summary>
    public static VictoryView Instance => instance != null ? instance : null;

    /// <summary>Celebration effects; an entry may carry a particle system.</summary>
    public List<GameObject> particles = new();
    public string nextSceneName = "Map";
    public Button nextBtn;
    /// <summary>The panel, with a <see cref="ViewDisplay"/>, a <see cref="ViewItemDisplay"/> or both.</summary>
    public GameObject mainView;

    protected override void Awake() => instance = this;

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

/// <summary>A stand-in level-clear controller: <see cref="Show"/> only logs.</summary>
public class VictoryViewCtrl : MonoBehaviour
{
    static VictoryViewCtrl instance;
    static VictoryViewCtrl() => Runtime.Resetting += () => instance = null;

    public static VictoryViewCtrl Instance => instance != null ? instance : null;

    protected override void Awake() => instance = this;

    public void Show() => Debug.Log("Victory");
}

/// <summary>
/// The coin counter: shows the stored coins (0 to 9999) and adds coins with three flying coins.
/// An addition is stored at once; the counter counts it when its coins land 2 s later, so an
/// addition still flying at a scene change is kept.
/// </summary>
public class GoldCoinManager : Singleton<GoldCoinManager>
{
    public const string CoinSound = "金币";
    public const float LandDelay = 2;

    /// <summary>The counter body that springs and shakes.</summary>
    public Transform display;
    public Text coinCount;
    public ViewItemDisplay displayView;

    /// <summary>Coins stored but still in flight, not yet shown.</summary>
    int pending;

    protected override void Start() => UpdateDisplay();

    public void UpdateDisplay()
    {
        if (coinCount == null) return;
        int shown = Math.Clamp(PlayerSaveDataEx.GetCoin() - pending, 0, 9999);
        coinCount.text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowDisplay()
    {
        if (displayView != null && !displayView.isShowing) displayView.Show();
    }

    public void HideDisplay()
    {
        if (displayView != null) displayView.Hide();
    }

    public void CoinAdd(int value)
    {
        ShowDisplay();
        var target = coinCount != null ? coinCount.transform : display;
        MarkDisplayEffect2.Instance.Create(target, 3);
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() + value);
        pending += value;
        MyDeferon.Run(this, LandDelay, () =>
        {
            pending -= value;
            MyPlaySound.Play(CoinSound);
            MyTamsel.Spring(display, 0.2f);
            UpdateDisplay();
        });
    }

    /// <summary>Takes the coins whether or not enough remain.</summary>
    public void CoinReduce(int value)
    {
        MyPlaySound.Play(CoinSound);
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() - value);
        MyTamsel.Spring(display, 0.2f);
        UpdateDisplay();
    }

    public bool CoinIsEnough(int value) => PlayerSaveDataEx.GetCoin() >= value;

    public void CoinIsNotEnough()
    {
        MyTamsel.PunchRotation(display);
        MyPlaySound.Play("错误音");
    }

    public void TestAdd() => CoinAdd(1);

    public void Play() { }
}
