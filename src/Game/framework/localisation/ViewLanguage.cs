using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The language a localised item speaks: the language of the content its view shows. A view filled from the domestic
/// service speaks that service's language, whatever the game speaks, so its title and buttons match the policy text or
/// app names it holds; every other view speaks the game's language.
/// </summary>
public static class ViewLanguage
{
    /// <summary>The language of the view <paramref name="item"/> sits in.</summary>
    public static MyAppLanguageType Of(Component item)
    {
        for (var t = item.transform; t != null; t = t.parent)
            if (ShowsDomesticContent(t)) return DomesticWebService.ContentLanguage;
        return MyAppLanguage.Instance.Get();
    }

    /// <summary>
    /// The views the domestic service fills: the domestic builds' promotion canvas (its more-games panels, exit dialog and
    /// game-over panel), the start screen's domestic tile block, and the domestic policy text.
    /// </summary>
    static bool ShowsDomesticContent(Transform t) =>
        t.GetComponent<Canvas_Start_Honor>() != null
        || t.GetComponent<MoreGameBtnAnim_guoNei>() != null
        || t.GetComponent<YinSiZhengCe_GuoNeiView>() != null;
}
