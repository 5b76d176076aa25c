using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The start screen's more-games button: it opens more-games view 1 of the build's canvas, or, in a build
/// without promotion lists, the publisher's page in the app store.
/// </summary>
public class MoreGameBtn : MonoBehaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
    }

    /// <summary>The publisher's name in the app store.</summary>
    public static string StoreName(CompanyType company) => company switch
    {
        CompanyType.Valmoret => "Valmoret",
        CompanyType.brenquill => "brenquill",
        _ => "Corvatin",
    };

    public void Click()
    {
        var m = MyADManager.Instance;
        if (m == null) return;
        if (m.aDType == MyADManager.ADType.Google || m.aDType == MyADManager.ADType.HonorHaiWai)
        {
            Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView1();
            return;
        }
        if (m.IsGuoNei)
        {
            Canvas_Start_Honor.Instance?.ShowMoreGameView1();
            return;
        }
        var settings = PublisherServiceSettings.Current;
        var url = m.aDType == MyADManager.ADType.Honor
            ? settings.FixedAppStorePage
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, settings.PublisherSearchPage, StoreName(m.companyType));
        Debug.Log("MoreGameBtn open " + url);
        Application.OpenURL(url);
    }
}
