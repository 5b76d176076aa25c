using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The rate-us dialog: it counts the starts of its scene ("MapLoadTime") and shows on every fourth, until
/// the player has rated once ("RateUs1Time").
/// </summary>
public class RateUsCtrl : MonoBehaviour
{
    public const string RatedKey = "RateUs1Time";
    public const string CountKey = "MapLoadTime";

    public Button comitBtn, cancelBtn1, cancelBtn2;

    CanvasGroup group;

    CanvasGroup Group => group != null ? group : group = gameObject.GetOrAddComponent<CanvasGroup>();

    protected override void Start()
    {
        Group.alpha = 0;
        Group.blocksRaycasts = false;
        if (PlayerPrefs.HasKey(RatedKey)) return;
        if (comitBtn != null) comitBtn.onClick.AddListener(() => { MyPlaySound.Play("click_btn"); CommitClick(); });
        if (cancelBtn1 != null) cancelBtn1.onClick.AddListener(Cancel);
        if (cancelBtn2 != null) cancelBtn2.onClick.AddListener(Cancel);
        int count = PlayerPrefs.GetInt(CountKey, 0) + 1;
        PlayerPrefs.SetInt(CountKey, count);
        if (count % 4 == 0) Show();
    }

    void Cancel()
    {
        MyPlaySound.Play("click_btn");
        Hide();
    }

    public void Show()
    {
        Group.blocksRaycasts = true;
        Tweens.KillTarget(Group);
        Group.TweenAlpha(1, 0.5f);
    }

    public void Hide()
    {
        Group.blocksRaycasts = false;
        Tweens.KillTarget(Group);
        Group.TweenAlpha(0, 0.5f);
    }

    /// <summary>Rated: never again; the report and the store's rating page, and the dialog goes 1 s later.</summary>
    public void CommitClick()
    {
        PlayerPrefs.SetInt(RatedKey, 1);
        LikeBtn.RateNow();
        MyDeferon.Run(this, 1f, () => Hide());
    }

    public void ClearSave() => PlayerPrefs.DeleteKey(RatedKey);
}
