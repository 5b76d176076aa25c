using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The fold-out settings menu in the top-right corner of a game scene: the gear fans out the home, map and
/// privacy-policy buttons to the left and the camera, music and like buttons downwards; the cross in the gear's place folds
/// them back. The menu steps aside while photo mode is open.
/// </summary>
public static class SettingsMenuKit
{
    const float Size = 130;

    /// <summary>The menu under <paramref name="root"/>; its camera button opens <paramref name="photo"/> when there is one.</summary>
    public static ButtonPackage Build(Transform root, ScreenShotManager? photo)
    {
        var menu = Ui.Rect("ButtonPackage", root, new Vector2(-110, -100), new Vector2(Size, Size));
        menu.anchorMin = menu.anchorMax = new Vector2(1, 1);
        menu.pivot = new Vector2(0.5f, 0.5f);
        menu.gameObject.AddComponent<SceneChangeCtrl>();
        var display = menu.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        display.HideAtStart = false;
        display.ShowAtStart = true;
        display.SoundDelayTime = -1;
        menu.gameObject.AddComponent<DisplayWithSS>().IsActive = true;

        // Later entries draw on top: the cross covers the gear.
        var start = Entry(menu, "StartBtn", "home", ButtonItem.Direction.horizonta, -1);
        var map = Entry(menu, "MapBtn", "map_button", ButtonItem.Direction.horizonta, -2);
        var privacy = Entry(menu, "PrivacyBtn", "promo_shield", ButtonItem.Direction.horizonta, -3);
        var camera = Entry(menu, "PhotoBtn", "camera", ButtonItem.Direction.vertical, 1);
        var music = Entry(menu, "MusicBtn", "music_on", ButtonItem.Direction.vertical, 2);
        Entry(menu, ButtonPackage.LikeName, "like", ButtonItem.Direction.vertical, 3);
        var setting = Entry(menu, "SettingBtn", "settings", ButtonItem.Direction.vertical, 0, closed: true, open: false);
        var cancel = Entry(menu, "CancelBtn", "close", ButtonItem.Direction.vertical, 0);

        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        musicScript.btn = music;
        musicScript.openSprite = Ui.RequiredArt("music_on");
        musicScript.closeSprite = Ui.RequiredArt("music_off");

        LegalSetup.PolicyViewFor(privacy, AdSetup.Channel);

        var package = menu.gameObject.AddComponent<ButtonPackage>();
        package.settingBtn = setting;
        package.cancelBtn = cancel;
        package.startBtn = start;
        package.mapBtn = map;
        privacy.onClick.AddPersistent(package, nameof(ButtonPackage.CloseMask_));
        if (photo != null)
        {
            camera.onClick.AddPersistent(photo, nameof(ScreenShotManager.Show));
            camera.onClick.AddPersistent(package, nameof(ButtonPackage.CloseMask_));
        }
        return package;
    }

    /// <summary>
    /// A round button that sits under the gear while the menu is closed and at slot <paramref name="index"/> along
    /// <paramref name="direction"/> while it is open, shown as <paramref name="closed"/> and <paramref name="open"/> say.
    /// </summary>
    static Button Entry(Transform menu, string name, string art, ButtonItem.Direction direction, int index, bool closed = false, bool open = true)
    {
        var button = Ui.Button(name, menu, Ui.Art(art), Vector2.zero, new Vector2(Size, Size));
        if (name != ButtonPackage.LikeName) button.gameObject.AddComponent<MyButtonSound>();
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.alpha = closed ? 1 : 0;
        group.interactable = group.blocksRaycasts = closed;
        var item = button.gameObject.AddComponent<ButtonItem>();
        item.displayInfo1 = new ButtonDisplayInfo { direction = direction, index = 0, isDisplay = closed };
        item.displayInfo2 = new ButtonDisplayInfo { direction = direction, index = index, isDisplay = open };
        return button;
    }
}
