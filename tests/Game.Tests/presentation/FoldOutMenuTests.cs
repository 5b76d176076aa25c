/*
 * Checks how the settings menu opens, folds and works with photo mode, the touch mask and scene
 * loading. Tests tap at the screen positions of its buttons and then read isOpen, the position and
 * tilt of the entries, and the CanvasGroups that decide what is visible and touchable. NewMenu
 * gives a small menu without photo mode, while GameCanvasKit.Build gives the whole game canvas.
 * The fold is waited for in real seconds and photo mode in game seconds, and a tap on an entry has
 * to wait until it has arrived.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>The fold-out settings menu, alone and as the game canvas of every level scene has it.</summary>
public class FoldOutMenuTests
{
    /// <summary>A bare menu on a canvas: the three buttons it needs and two entries out along each direction.</summary>
    static (HeadlessHost host, ButtonPackage menu, ButtonItem across, ButtonItem down) NewMenu()
    {
        var host = Nav.NewHost();
        var (menu, across, down) = Nav.Build(() =>
        {
            Ui.MainCamera();
            var canvas = Ui.Canvas("Canvas");
            ((RectTransform)canvas.transform).sizeDelta = new Vector2(1920, 1080);
            var root = Ui.Rect("Menu", canvas.transform, Vector2.zero, new Vector2(100, 100));
            root.gameObject.AddComponent<SceneChangeCtrl>();
            // Gives an entry its two states: displayInfo1 applies while the menu is folded and
            // displayInfo2 while it is open. With closed true the visibility is swapped, as the
            // setting button has to be there to open the menu and disappear afterwards.
            Button Entry(string name, ButtonItem.Direction direction, int index, bool closed = false)
            {
                var b = Ui.Button(name, root, null, Vector2.zero, new Vector2(100, 100));
                var item = b.gameObject.AddComponent<ButtonItem>();
                item.displayInfo1 = new ButtonDisplayInfo { direction = direction, isDisplay = closed };
                item.displayInfo2 = new ButtonDisplayInfo { direction = direction, index = index, isDisplay = !closed };
                return b;
            }
            // Slots lie 200 units apart, so index 2 ends at x = 400 here and at y = -400 for the
            // vertical entry below.
            var across = Entry("Across", ButtonItem.Direction.horizonta, 2);
            var down = Entry("Like", ButtonItem.Direction.vertical, 2);
            var setting = Entry("Setting", ButtonItem.Direction.vertical, 0, closed: true);
            var cancel = Entry("Cancel", ButtonItem.Direction.vertical, 0);
            var menu = root.gameObject.AddComponent<ButtonPackage>();
            menu.settingBtn = setting;
            menu.cancelBtn = cancel;
            // The menu needs a start button, so the horizontal entry also plays that part and no
            // fifth entry is made.
            menu.startBtn = across;
            return (menu, across.Get<ButtonItem>(), down.Get<ButtonItem>());
        });
        host.Steps(4);   // closed at once: the hidden entries fade when their zero-length moves and tilts are done
        return (host, menu, across, down);
    }

    static float Alpha(Component c) => c.Get<CanvasGroup>().alpha;

    [Fact]
    public void The_entries_fold_out_to_their_slots_and_back_the_hidden_ones_fading_only_after_the_tilt()
    {
        var (host, menu, across, down) = NewMenu();
        Assert.False(menu.isOpen);
        Assert.Equal(4, menu.items.Length);   // found under the menu

        host.Tap(HeadlessHost.ScreenOf(menu.settingBtn));
        Assert.True(menu.isOpen);
        Assert.Equal(1, Alpha(across));   // shown at once, before the move
        host.RunRealSeconds(0.25f);
        Assert.InRange(across.transform.localEulerAngles.z, 1, 60);   // tilting in the second half of the move
        host.RunRealSeconds(1);
        // Compared exactly: the move must end on the slot itself, and the tilt from the second
        // half of the move must be back to 0.
        Assert.Equal(new Vector3(400, 0, 0), across.transform.localPosition);
        Assert.Equal(new Vector3(0, -400, 0), down.transform.localPosition);
        Assert.Equal(0, across.transform.localEulerAngles.z, 3);
        Assert.Equal(0, Alpha(menu.settingBtn));

        // A zero duration separates the two parts of the fold: the move ends in the first frame,
        // while the entry must stay visible until its rotation is done too.
        menu.ChangeDisplay(false, 0);
        host.Step();
        Assert.Equal(Vector3.zero, across.transform.localPosition);   // the zero-length move is done
        Assert.Equal(1, Alpha(across));                               // the rotation back is not
        host.Steps(3);
        Assert.Equal(0, Alpha(across));
        Assert.False(across.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void The_like_entry_gets_its_like_button_once()
    {
        var (_, _, _, down) = NewMenu();
        // The setup adds no like button, so the menu code must do so, and must not add a second
        // one when the menu changes state.
        Assert.Single(down.GetComponents<LikeBtn2>());
    }

    [Fact]
    public void Cancel_folds_the_menu_and_lets_the_next_touch_through_the_mask()
    {
        var (host, menu, _, _) = NewMenu();
        var menuFinished = 0;
        menu.finEvent.AddListener(() => menuFinished++);
        host.Tap(HeadlessHost.ScreenOf(menu.settingBtn));
        var mask = Nav.Find("Canvas/" + ButtonPackage.MaskName);
        // As the first child of the canvas the mask is drawn behind the rest, so it catches only
        // touches that miss the menu's buttons.
        Assert.Equal(0, mask.transform.GetSiblingIndex());
        Assert.True(mask.Get<CanvasGroup>().blocksRaycasts);
        host.RunRealSeconds(1);

        host.Tap(HeadlessHost.ScreenOf(menu.cancelBtn));
        Assert.False(menu.isOpen);
        // Checked right after the tap, without a wait: the mask must let touches through as soon
        // as folding starts, not when it ends.
        Assert.False(mask.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal(0, menuFinished);   // no photo-mode panel in this scene

        // A touch on an empty spot now reaches nothing; a second opening makes the mask catch again.
        host.Tap(new Vector2(300, 300));
        Assert.False(menu.isOpen);
        // Opens the menu by a direct call, then the tap on the same empty spot closes it, this
        // time through the mask and not the cancel button.
        menu.DisplayType1();
        Assert.True(mask.Get<CanvasGroup>().blocksRaycasts);
        host.RunRealSeconds(1);
        host.Tap(new Vector2(300, 300));
        Assert.False(menu.isOpen);
        Assert.False(mask.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void In_a_level_scene_cancel_also_closes_photo_mode_and_finishes_once()
    {
        var host = Nav.NewHost();
        var kit = Nav.Build(() => GameCanvasKit.Build());
        host.Step();
        int finished = 0, photoClosed = 0;
        kit.menu.finEvent.AddListener(() => finished++);
        kit.photo.FinishEvent.AddListener(() => photoClosed++);

        host.Tap(HeadlessHost.ScreenOf(kit.menu.settingBtn));
        host.RunRealSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(kit.menu.cancelBtn));
        host.RunRealSeconds(1);
        // The menu is already folded, so this touch must not finish it again; both counters have
        // to stay at 1.
        host.Tap(new Vector2(960, 300));   // where the mask was

        Assert.Equal((1, 1), (finished, photoClosed));
    }

    /// <summary>
    /// Without a manager the entries load the default names Map and Start. With one, its
    /// MapSceneName and StartSceneName replace them, so StartBtn leads to AdNext.
    /// </summary>
    [Theory]
    [InlineData(false, "MapBtn", "Map")]
    [InlineData(false, "StartBtn", "Start")]
    [InlineData(true, "MapBtn", "AdMap")]
    [InlineData(true, "StartBtn", "AdNext")]
    public void The_map_and_home_entries_load_the_scenes_the_ad_manager_names(bool withManager, string entry, string expected)
    {
        HeadlessHost host;
        if (withManager)
        {
            (host, var plugin) = Ads.NewHost();
            Ads.Manager(host, plugin, ADType.Google, m => { m.MapSceneName = "AdMap"; m.StartSceneName = "AdNext"; });
            // The scene changes after the manager is set up, so its names must still apply in the
            // scene where the menu is built.
            host.LoadScene("AdGame");
            host.Step();
        }
        else host = Nav.NewHost();
        var kit = Nav.Build(() => GameCanvasKit.Build());
        host.Step();
        // Recording starts after the setup has loaded its own scene, so the list holds only what
        // the tapped entry loads.
        var loads = Nav.RecordLoads();

        host.Tap(HeadlessHost.ScreenOf(kit.menu.settingBtn));
        host.RunRealSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(kit.menu.Child(entry)));

        Assert.Equal(new[] { expected }, loads);
    }

    [Fact]
    public void The_menu_steps_aside_while_photo_mode_is_open_and_its_camera_opens_it()
    {
        var host = Nav.NewHost();
        var kit = Nav.Build(() => GameCanvasKit.Build());
        host.Step();
        var shown = kit.menu.Get<ViewItemDisplay>();

        host.Tap(HeadlessHost.ScreenOf(kit.menu.settingBtn));
        host.RunRealSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(kit.menu.Child("PhotoBtn")));
        host.RunGameSeconds(2);
        Assert.True(kit.photo.Get<ViewDisplay>().isShowing);
        // Opening photo mode does two things to the menu: it folds it and hides it as a whole.
        Assert.False(kit.menu.isOpen);
        Assert.False(shown.isShowing);

        kit.photo.Hide();
        host.RunGameSeconds(2.5f);
        Assert.True(shown.isShowing);
        // The menu must come back folded and usable, with its setting button taking touches again.
        Assert.True(kit.menu.settingBtn.Get<CanvasGroup>().blocksRaycasts);
    }
}
