using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The first-run privacy consent dialog. It holds the game nearly still (time scale 0.0001) until the player
/// agrees, then lets the ad manager start; declining quits. Once agreed, later starts skip the dialog.
/// </summary>
public class PrivacyPolicyView : MonoBehaviour
{
    /// <summary>The time scale while the dialog waits for the player.</summary>
    public const float WaitingTimeScale = 0.0001f;

    public Button comitBtn, cancelBtn, linkBtn;
    public GameObject content;
    public GameObject privacyPolicyGO;
    public bool isUsePrivacyPolicy = true;
    public string PrivacyConsentKey = "Privacy consent";

    ViewItemDisplay display;

    ViewItemDisplay Display => display != null ? display : display = gameObject.GetOrAddComponent<ViewItemDisplay>();

    protected override void Start()
    {
        Time.timeScale = WaitingTimeScale;
        if (comitBtn != null) comitBtn.onClick.AddListener(Agree);
        if (cancelBtn != null) cancelBtn.onClick.AddListener(Application.Quit);
        if (linkBtn != null) linkBtn.onClick.AddListener(() => YinSiZhengCe_GuoNeiView.Instance.Show());
        if (PlayerPrefs.HasKey(PrivacyConsentKey) || !isUsePrivacyPolicy) Next();
        else Show();
    }

    void Agree()
    {
        PlayerPrefs.SetInt(PrivacyConsentKey, 1);
        Next();
    }

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();

    /// <summary>Lets the game run and the ad manager start; 0.1 s later the dialog goes.</summary>
    public void Next()
    {
        Time.timeScale = 1;
        GameObjectTools.SetActive(content, false);
        var m = MyADManager.Instance;
        if (m != null) m.HonorInitEnd();
        var dialog = privacyPolicyGO;
        MyDeferon.Run(this, 0.1f, () => GameObjectTools.SetActive(dialog, false));
    }

    public void ClearSave() => PlayerPrefs.DeleteAll();
}
