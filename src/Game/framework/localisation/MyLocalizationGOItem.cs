/*
 * Activates the object of the view's language and deactivates the other whenever the base class
 * calls UpdateValue.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows one of two objects by language.</summary>
public class MyLocalizationGOItem : MyLocalizationItemBase
{
    public GameObject englishGO;
    public GameObject chineseGO;

    protected override bool HasValues => englishGO != null || chineseGO != null;

    public override void UpdateValue()
    {
        var lang = Language;
        // Any other value, such as Null (-1), leaves both objects as they are.
        if (lang != MyAppLanguageType.Chinese && lang != MyAppLanguageType.English) return;
        bool chinese = lang == MyAppLanguageType.Chinese;
        GameObjectTools.SetActive(englishGO, !chinese);
        GameObjectTools.SetActive(chineseGO, chinese);
    }
}
