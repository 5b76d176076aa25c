/*
 * Hooks Click to the Button on its own object; each tap looks up the page by the ad manager's
 * current company type.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Opens the hosted privacy page of the build's publisher.</summary>
public class PrivacyPolicyBtn : MonoBehaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
    }

    public void Click()
    {
        var m = MyADManager.Instance;
        // With no ad manager, or another company type, the tap ends silently; a listed type
        // without a valid link logs a warning.
        if (m == null || m.companyType is not (CompanyType.Corvatin or CompanyType.Valmoret or CompanyType.brenquill)) return;
        if (!PublisherServiceSettings.Current.PrivacyPages.TryGetValue(m.companyType, out var page) || !PromotionLinks.IsLink(page))
        {
            Debug.LogWarning($"PrivacyPolicyBtn: no privacy page set for {m.companyType}");
            return;
        }
        Application.OpenURL(page);
    }
}
