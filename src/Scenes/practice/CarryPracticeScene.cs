/*
 * Builds a whole scene of small drag-and-drop exercises from code. Build makes the canvas, has a
 * station method fill each page in turn, and passes the collected pages to Navigation, which binds
 * the buttons between neighbours. A station only creates objects and connects their components;
 * after that, play runs through button listeners and messages that name a target and a method, so
 * the class keeps no running state. Anything a page must start on arrival has to be in its starts
 * list before Navigation reads it. The shared helpers make pictures, hands, inventories, piles and
 * fly-in items, so a change to one reaches several stations.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The carrying practice board: nine stations, one page each, with back and next buttons. Carry the tools
/// into the toolbox; carry the ladybugs into their jar; tighten the screws (the bar fills); wipe the mud off
/// the jet; sort the screws from the trays into the bins; pour oil into the jet; sprinkle glitter, pour parts
/// into a bin and balls into a basket; cut the crate open for the new switch and pop the bubbles; and a talk,
/// a comic and a slide show. The last next button opens the level-clear view.
/// </summary>
public static class CarryPracticeScene
{
    public const string Name = "CarryPractice";

    static readonly Color Ink = Color.Hex("#2b4c9b");
    /// <summary>
    /// Strong yellow with slight transparency, applied over the ring art by Ring.
    /// </summary>
    static readonly Color RingColor = new(1f, 0.85f, 0.3f, 0.95f);
    /// <summary>
    /// Resting place of the glove on the toolbox, ladybug and sorting pages; the hand sits in a
    /// slot placed here, so moving this value moves all three.
    /// </summary>
    static readonly Vector2 GloveHome = new(-760, -240);
    /// <summary>
    /// Resting place of the sponge and the scissors. The screwdriver starts from it too, but adds
    /// 60 upward because its pivot is not at its centre.
    /// </summary>
    static readonly Vector2 ToolHome = new(-720, -220);

    /// <summary>A page and what starts when it is shown.</summary>
    sealed class Page
    {
        /// <summary>
        /// Target of the Hide and Show listeners; the page's own transform is also reached through
        /// it when a station adds its pictures.
        /// </summary>
        public ViewItemDisplay view;
        /// <summary>
        /// Calls that are bound after Show on each button leading to this page. Stations with
        /// something to set going, such as a fly-in or the scissors' sequence, add to it while they
        /// are being built.
        /// </summary>
        public readonly List<(EngineObject target, string method)> starts = new();
    }

    /// <summary>
    /// Creates everything in one pass: canvas, pages, buttons, then the delayed first Show and the
    /// music. Buttons come after the pages because each one needs its neighbour to exist already.
    /// </summary>
    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#bfe3ff"));
        var root = kit.mainPanel;
        // The backdrop fills the screen, so it is taken out of pointer hits and only draws.
        Ui.FillImage("Backdrop", root, Ui.Art("hangar")).raycastTarget = false;

        // List order is page order: the Back and Next neighbours are taken from the indexes, and
        // the last entry is the one whose Next leads to the victory view. Station makes the empty
        // page first and the outer call then fills it and returns the same object.
        var pages = new List<Page>
        {
            ToolboxStation(Station(root, "Toolbox", "收拾工具", "Tidy the tools")),
            LadybugStation(Station(root, "Ladybugs", "送瓢虫回家", "Ladybugs home")),
            ScrewStation(Station(root, "Screws", "拧紧螺丝", "Tighten the screws")),
            MudStation(Station(root, "Mud", "擦掉泥点", "Wipe off the mud")),
            SortStation(Station(root, "Sort", "分螺丝", "Sort the screws")),
            OilStation(Station(root, "Oil", "给飞机加油", "Fill up the jet")),
            PourStation(Station(root, "Pour", "倒一倒", "Pour it out")),
            CrateStation(Station(root, "Crate", "拆开木箱", "Open the crate")),
            StoryStation(Station(root, "Stories", "讲故事", "Story time")),
        };
        // Must follow the list, since the starts entries are read and turned into listeners during
        // this call.
        Navigation(pages, kit.victoryView);

        // The first page has no button leading to it at the outset, so a timed message shows it
        // after 0.3 seconds. That message sends Show alone: starts entries on page 0 would be
        // bound to the second page's Back button but not sent here.
        var first = new GameObject("ShowFirstStation").AddComponent<MyGameStart>();
        first.delayTime = 0.3f;
        first.myMessage = new MyMessage { TargetGO = pages[0].view.gameObject, MessageName = nameof(ViewItemDisplay.Show) };
        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- pages ----------------

    /// <summary>A page over the whole screen with its title plate; hidden until shown.</summary>
    static Page Station(Transform root, string name, string chinese, string english)
    {
        // The prefix keeps page objects apart from their contents, so "Toolbox" becomes
        // "Station_Toolbox" while the inventory inside that page is plain "Toolbox".
        var page = Ui.Fill("Station_" + name, root);
        var plate = Ui.Image("TitlePlate", page, Ui.Art("panel_cream"), new Vector2(-640, 450), new Vector2(540, 120));
        plate.type = Image.Type.Sliced;
        plate.raycastTarget = false;
        // The Chinese words are put in as the initial text; the localization item beside it holds
        // both languages.
        var text = Ui.Text("Title", plate.transform, chinese, 48, new Vector2(0, 4), new Vector2(500, 90), Ink);
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.chineseValue = chinese;
        words.englishValue = english;
        // The display goes on the page's root, so hiding it covers the title, the station's
        // contents and the navigation buttons together.
        var view = page.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        return new Page { view = view };
    }

    /// <summary>Back and next buttons on every page: each hides its page, shows the neighbour and starts what it starts.</summary>
    static void Navigation(List<Page> pages, VictoryView victory)
    {
        // With nine pages, index 0 gets only Next, indexes 1 to 7 get both buttons, and index 8
        // gets Back plus a Next that leads to the victory view.
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i].view;
            // Nothing ties this button to the page's exercise, so a child can move on before
            // finishing it.
            var next = PageButton(page.transform, "Next", "next", new Vector2(780, -290), 170);
            if (i + 1 < pages.Count) Go(next, page, pages[i + 1]);
            else
            {
                // The last page has no neighbour to show, so Hide is paired with the victory call
                // instead of going through Go.
                next.onClick.AddPersistent(page, nameof(ViewItemDisplay.Hide));
                next.onClick.AddPersistent(victory, nameof(VictoryView.Victory));
            }
            // Skips only the Back button, so it has to stay below the Next wiring; placed higher,
            // the first page would have no way forward.
            if (i == 0) continue;
            Go(PageButton(page.transform, "Back", "back", new Vector2(590, -300), 130), page, pages[i - 1]);
        }
    }

    /// <summary>
    /// Registers Hide on the page being left, then Show on the new one, then the new page's starts,
    /// so the things that fly in or begin are called on a page already told to show. The starts
    /// list is read once, here; entries added afterwards get no listener.
    /// </summary>
    static void Go(Button button, ViewItemDisplay from, Page to)
    {
        button.onClick.AddPersistent(from, nameof(ViewItemDisplay.Hide));
        button.onClick.AddPersistent(to.view, nameof(ViewItemDisplay.Show));
        foreach (var (target, method) in to.starts) button.onClick.AddPersistent(target, method);
    }

    /// <summary>
    /// Square button with a click animation; the caller adds the listeners, because Back, Next and
    /// the final Next differ only in those.
    /// </summary>
    static Button PageButton(Transform page, string name, string art, Vector2 pos, float size)
    {
        var button = Ui.Button(name, page, Ui.Art(art), pos, new Vector2(size, size));
        button.gameObject.AddComponent<MyButtonClickAnim>();
        return button;
    }

    /// <summary>An empty sequence that waits at <paramref name="pos"/>; moved on, it finishes with a star and a chime.</summary>
    static UIInteractiveManager Board(Transform page, Vector2 pos)
    {
        // A zero-size rect with no picture: it gives the sequence a position on the page without
        // covering anything.
        var board = Ui.Rect("Board", page, pos, Vector2.zero);
        var manager = board.gameObject.AddComponent<UIInteractiveManager>();
        manager.ShakeWhenDisable2 = false;
        manager.effectWhenFinish = true;
        // The single child step holds the sequence. The sorting, oil and pouring pages release it
        // by sending PlayNext to the board, while the hand-tool pages give the board to their
        // recipe as StartBtn.
        Ui.Rect("Wait", board).gameObject.AddComponent<UIInteractiveTriggerItem>();
        return manager;
    }

    /// <summary>
    /// Art that is only looked at. Pointer hits are switched off so that a picture lying over a
    /// hand or a button does not take its press; anything to be pressed or dragged is made with
    /// Ui.Image or Ui.Button directly. The turn is in degrees about z.
    /// </summary>
    static Image Picture(Transform parent, string name, string art, Vector2 pos, Vector2 size, float turn = 0)
    {
        var img = Ui.Image(name, parent, Ui.Art(art), pos, size);
        img.raycastTarget = false;
        if (turn != 0) img.transform.localEulerAngles = new Vector3(0, 0, turn);
        return img;
    }

    /// <summary>A gold ring that pulses where something should go.</summary>
    static RectTransform Ring(Transform parent, string name, Vector2 pos, float size)
    {
        var ring = Picture(parent, name, "tap_ring", pos, new Vector2(size, size));
        ring.color = RingColor;
        var pulse = ring.gameObject.AddComponent<UIScaleAnim>();
        // Both limits multiply the given size, so the 200-wide ring of a fly-in item swings
        // between 170 and 220.
        pulse.scaleMin = new Vector3(0.85f, 0.85f, 1);
        pulse.scaleMax = new Vector3(1.1f, 1.1f, 1);
        pulse.durationMin = pulse.durationMax = 0.6f;
        return ring.rectTransform;
    }

    /// <summary>
    /// A hand at <paramref name="home"/> that starts its step <typeparamref name="T"/> when pressed: the picture (it
    /// catches the press), a sequence child with the step and a glide home after it, aimed at the hand.
    /// </summary>
    static (RectTransform hand, UIInteractiveManager steps, T step) Hand<T>(Transform page, string name, string art, Vector2 home, Vector2 size,
        Vector2? pivot = null) where T : UIInteractiveItem
    {
        // The slot stays at home and the hand moves inside it, so the hand's resting position is
        // simply the slot's own position.
        var slot = Ui.Rect(name + "Home", page, home, size);
        var hand = Ui.Image(name, slot, Ui.Art(art), size: size).rectTransform;
        // The pivot is the point of the picture that rests on the home position. At (0.82, 0.82)
        // on a 230 square the picture's centre lies 0.32 × 230, about 74 units, left of and below
        // home.
        if (pivot is { } p) hand.pivot = p;
        var stepsGo = Ui.Rect("Steps", hand, size: Vector2.zero).gameObject;
        var steps = stepsGo.AddComponent<UIInteractiveManager>();
        // Without this the step would begin with the page; the sequence is meant to wait for the
        // press that PointerDown turns into Play.
        steps.AutoPlayFirst = false;
        steps.ShakeWhenDisable2 = false;
        // Step is created before Home, and that sibling order is the order of the sequence: the
        // work first, the glide back second. Both act on the hand, not on their own empty objects.
        var step = Ui.Rect("Step", stepsGo.transform, size: Vector2.zero).gameObject.AddComponent<T>();
        step.InteractiveItem = hand.gameObject;
        // Let go, or done, the hand glides home.
        Ui.Rect("Home", stepsGo.transform, size: Vector2.zero).gameObject.AddComponent<UIPosReset>().InteractiveItem = hand.gameObject;
        // Wired last and returned with the typed step, because the caller still has to fill in the
        // targets that differ between carrying and using a tool.
        hand.gameObject.AddComponent<PointerDown>().trigger.AddPersistent(steps, nameof(UIInteractiveManager.Play));
        return (hand, steps, step);
    }

    /// <summary>An open inventory that swallows goods: its mouth, its inside, a sound and a sparkle; hidden until goods are picked up.</summary>
    static ItemEntersInventory Inventory(Transform page, string name, string art, Vector2 pos, Vector2 size, Vector2 mouth, string sound)
    {
        var box = Ui.Image(name, page, Ui.Art(art), pos, size);
        box.raycastTarget = false;
        var enters = box.gameObject.AddComponent<ItemEntersInventory>();
        // The mouth comes from the caller because each picture opens at a different height: 50
        // above centre for the toolbox, 110 for the jar.
        enters.Entranc = Ui.Rect("Mouth", box.transform, mouth, Vector2.zero);
        // A tenth of the height below the centre, so goods sink to -32 in a box 320 tall. The
        // sparkle stays at the mouth, not here.
        enters.Inner = Ui.Rect("Inside", box.transform, new Vector2(0, -size.y * 0.1f), Vector2.zero);
        enters.effectDisplayPos = enters.Entranc;
        enters.effectPrafab = Ui.Load<GameObject>(ParticleTemplates.SmallSparkle);
        enters.soundName = sound;
        // Gives the box its own show and hide, separate from the page's, so it can pop up during a
        // carry.
        box.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        return enters;
    }

    /// <summary>
    /// Links the parts of one carrying exercise: the board to advance, the hand's sequence, the
    /// parent of the goods and the box. It is called last because each of these must already exist.
    /// The goods parent should hold nothing but goods, as on the leaf and in the "Tools" rect.
    /// </summary>
    static ItemDrag2Inventory CarryRecipe(Transform page, UIInteractiveManager board, UIInteractiveManager steps, Transform goods, ItemEntersInventory inventory)
    {
        var recipe = Ui.Rect("Recipe", page, size: Vector2.zero).gameObject.AddComponent<ItemDrag2Inventory>();
        recipe.StartBtn = board.transform;
        recipe.Hand = steps.transform;
        recipe.GoodsParent = goods;
        recipe.Inventory = inventory.transform;
        return recipe;
    }

    // ---------------- carrying ----------------

    /// <summary>Three tools on the shelf; the glove carries them one by one into the toolbox, which pops up to take them.</summary>
    static Page ToolboxStation(Page station)
    {
        var page = station.view.transform;
        var shelf = Ui.Image("Shelf", page, Ui.Art("panel_blue"), new Vector2(-380, -20), new Vector2(860, 300));
        shelf.type = Image.Type.Sliced;
        shelf.raycastTarget = false;
        // Same place and size as the shelf but a separate object, so the shelf picture is not
        // mixed in among the goods and tool positions still count from the shelf's centre.
        var goods = Ui.Rect("Tools", page, new Vector2(-380, -20), new Vector2(860, 300));
        // Each tuple is object name, art name and x position; the tools stand 280 apart and 10
        // above the middle of the shelf.
        var tools = new[] { ("Wrench", "wrench", -280f), ("Hammer", "hammer", 0f), ("Screwdriver", "screwdriver", 280f) }
            .Select(t => Picture(goods, t.Item1, t.Item2, new Vector2(t.Item3, 10), new Vector2(200, 200)).gameObject).ToArray();
        foreach (var tool in tools) tool.AddComponent<PickUpItemAnimBase>();

        var toolbox = Inventory(page, "Toolbox", "toolbox", new Vector2(480, -30), new Vector2(380, 320), new Vector2(0, 50), "铁器掉落");
        var board = Board(page, new Vector2(480, 40));
        var (glove, steps, carry) = Hand<ItemCarry>(page, "Glove", "glove_open", GloveHome, new Vector2(170, 204));
        carry.Hand = glove.gameObject;
        carry.followStartType = FollowStartType.ClickStart;
        // The first check looks for something to pick up, the second for somewhere to put it. The
        // toolbox is given both as the second check's target and as InventoryGO, so replacing it
        // means changing both.
        carry.myTriggerCheck.targetTriggers = tools;
        carry.myTriggerCheck2.targetTriggers = new[] { toolbox.gameObject };
        carry.InventoryGO = toolbox.gameObject;
        CarryRecipe(page, board, steps, goods, toolbox);
        return station;
    }

    /// <summary>Three ladybugs crawl on a leaf; the glove carries each, squeaking, into the jar.</summary>
    static Page LadybugStation(Page station)
    {
        var page = station.view.transform;
        var leaf = Picture(page, "Leaf", "leaf", new Vector2(-330, -10), new Vector2(760, 420));
        // The bugs are direct children of the leaf because the leaf serves as the goods parent
        // below. Each has an offset on one axis only, and the differing values keep the three from
        // crawling alike.
        var bugs = new[]
        {
            Ladybug(leaf.transform, "Ladybug1", new Vector2(-200, 40), offsetX: 0, offsetY: 60, startTop: true),
            Ladybug(leaf.transform, "Ladybug2", new Vector2(20, -60), offsetX: 90, offsetY: 0, startTop: false),
            Ladybug(leaf.transform, "Ladybug3", new Vector2(220, 30), offsetX: 0, offsetY: 50, startTop: false),
        };
        var jar = Inventory(page, "Jar", "bug_jar", new Vector2(500, -20), new Vector2(260, 320), new Vector2(0, 110), "换装小件");
        var board = Board(page, new Vector2(500, 40));
        // Same wiring as the toolbox page with bugs for tools and the jar for the box; a change to
        // how carrying is set up belongs in both places.
        var (glove, steps, carry) = Hand<ItemCarry>(page, "Glove", "glove_open", GloveHome, new Vector2(170, 204));
        carry.Hand = glove.gameObject;
        carry.followStartType = FollowStartType.ClickStart;
        carry.myTriggerCheck.targetTriggers = bugs;
        carry.myTriggerCheck2.targetTriggers = new[] { jar.gameObject };
        carry.InventoryGO = jar.gameObject;
        CarryRecipe(page, board, steps, leaf.transform, jar);
        return station;
    }

    static GameObject Ladybug(Transform leaf, string name, Vector2 pos, float offsetX, float offsetY, bool startTop)
    {
        // The root has no sprite and zero alpha, so it is invisible and just groups the pictures.
        // Carrying acts on this object, which takes body and shadow along.
        var bug = Ui.Image(name, leaf, null, pos, new Vector2(110, 119), new Color(1, 1, 1, 0));
        bug.raycastTarget = false;
        // Made before the body so that it is drawn beneath it, and handed to the crawl component
        // separately from the body.
        var shadow = Picture(bug.transform, "Shadow", "shadow", new Vector2(0, -44), new Vector2(100, 24));
        Picture(bug.transform, "Body", "ladybug", Vector2.zero, new Vector2(110, 119));
        var crawl = bug.gameObject.AddComponent<ChongMove>();
        crawl.OffsetX = offsetX;
        crawl.OffsetY = offsetY;
        crawl.StartTop = startTop;
        crawl.shadow = shadow.transform;
        return bug.gameObject;
    }

    // ---------------- tools ----------------

    /// <summary>Four loose screws on a wing panel; the screwdriver, snapping onto each, twists it tight. The bar shows how many are done.</summary>
    static Page ScrewStation(Page station)
    {
        var page = station.view.transform;
        var panel = Picture(page, "WingPanel", "metal_plate", new Vector2(150, -20), new Vector2(680, 480));
        // The loose screw stands 28 above its hole and the tightened head only 10, so the change
        // of look also reads as the screw going in. The coin picture serves as the head.
        var screws = new[] { new Vector2(-230, 140), new Vector2(230, 140), new Vector2(-230, -150), new Vector2(230, -150) }
            .Select((p, i) => Change(panel.transform, "Screw" + (i + 1), p, new Vector2(120, 140),
                ("screw", new Vector2(0, 28), new Vector2(70, 117)), ("coin", new Vector2(0, 10), new Vector2(60, 60)))).ToArray();
        // Tints the coin to a steel colour. The lookup depends on the child name "new" given by
        // Change; renaming it there would break this line.
        foreach (var screw in screws) screw.transform.Find("new")!.Required<Image>().color = new Color(0.75f, 0.8f, 0.9f);

        var board = Board(page, new Vector2(150, 0));
        // Held at its tip, so its home sits higher: the handle stays above the banner.
        var (driver, steps, apply) = Hand<ItemTrigger>(page, "Screwdriver", "screwdriver", ToolHome + new Vector2(0, 60), new Vector2(230, 230), new Vector2(0.82f, 0.82f));
        // The same screws go to the trigger check, the goods list and the recipe's array, so a
        // screw added to the array above reaches all three.
        apply.Hand = driver.gameObject;
        apply.autoCloseToTrigger = true;
        apply.animTime = 0.4f;
        apply.myTriggerCheck.targetTriggers = screws;
        // The driver's own transform is the point tested against the screws, and its pivot puts
        // that point near the tip, so aiming is by the tip and not by the middle of the handle.
        apply.myTriggerCheck.checkPoint = driver;
        apply.goodsList = screws.ToList();
        // The twist turns the driver itself by 80 degrees in 0.3 seconds, which fits inside the
        // 0.4 seconds given to the step. Lengthening one calls for a look at the other.
        var twist = driver.gameObject.AddComponent<NieZiCtrl>();
        twist.n0 = driver;
        twist.n0Angle = new Vector3(0, 0, -80);
        twist.time = 0.3f;

        var recipe = Ui.Rect("Recipe", page, size: Vector2.zero).gameObject.AddComponent<ItemDrag2Trigger>();
        recipe.StartBtn = board.transform;
        recipe.Hand = steps.transform;
        recipe.GoodsParent = panel.transform;
        recipe.GoodsArray = screws;
        // Set after the recipe is made because the message needs its object; through it the tool's
        // step asks the recipe to check whether the work is complete.
        apply.finishCheckMsg = new MyMessage { TargetGO = recipe.gameObject, MessageName = nameof(ItemDrag2Trigger.FinishCheck) };
        return station;
    }

    /// <summary>Mud spots on the jet; the sponge wipes each into a sparkle.</summary>
    static Page MudStation(Page station)
    {
        var page = station.view.transform;
        var jet = Picture(page, "Jet", "jet", new Vector2(220, -20), new Vector2(880, 503));
        // Covers the jet exactly, so mud positions count from the jet's centre while the goods
        // parent contains only spots.
        var spots = Ui.Rect("Spots", jet.transform, Vector2.zero, new Vector2(880, 503));
        var mud = new[] { new Vector2(-250, 10), new Vector2(-40, 60), new Vector2(170, -10), new Vector2(20, -120) }
            .Select((p, i) => Change(spots, "Mud" + (i + 1), p, new Vector2(150, 120),
                ("mud", Vector2.zero, new Vector2(150, 120)), ("sparkle", Vector2.zero, new Vector2(110, 110)))).ToArray();

        var board = Board(page, new Vector2(220, 0));
        // No pivot is passed, so the sponge is held by its middle, and no check point is set as it
        // is for the screwdriver.
        var (sponge, steps, wipe) = Hand<ItemTrigger>(page, "Sponge", "sponge", ToolHome, new Vector2(200, 145));
        wipe.Hand = sponge.gameObject;
        wipe.animTime = 0.3f;
        wipe.myTriggerCheck.targetTriggers = mud;
        wipe.goodsList = mud.ToList();

        // Unlike the screw recipe this one is given only the parent of the goods, with no array,
        // so a new spot just has to be a child of "Spots".
        var recipe = Ui.Rect("Recipe", page, size: Vector2.zero).gameObject.AddComponent<ItemDrag2Nothing>();
        recipe.StartBtn = board.transform;
        recipe.Hand = steps.transform;
        recipe.GoodsParent = spots;
        wipe.finishCheckMsg = new MyMessage { TargetGO = recipe.gameObject, MessageName = nameof(ItemDrag2Nothing.FinishCheck) };
        return station;
    }

    /// <summary>Goods that cross-fade from an old look to a new one when a tool has played on them.</summary>
    static GameObject Change(Transform parent, string name, Vector2 pos, Vector2 size,
        (string art, Vector2 pos, Vector2 size) before, (string art, Vector2 pos, Vector2 size) after)
    {
        // An invisible root of the given size; the two looks are children with sizes and offsets
        // of their own.
        var goods = Ui.Image(name, parent, null, pos, size, new Color(1, 1, 1, 0));
        goods.raycastTarget = false;
        // The names "old" and "new" are the pair used wherever ItemFadeChange is set up here,
        // including the oil gauge, and both children exist before EditorInit runs.
        Picture(goods.transform, "old", before.art, before.pos, before.size);
        Picture(goods.transform, "new", after.art, after.pos, after.size);
        goods.gameObject.AddComponent<ItemFadeChange>().EditorInit();
        return goods.gameObject;
    }

    // ---------------- piles ----------------

    /// <summary>Two trays of three screws; the glove takes them one at a time into the two bins until both are full.</summary>
    static Page SortStation(Page station)
    {
        var page = station.view.transform;
        // Two trays start at 3 of 3 and two bins at 0 of 3: six screws for six places, so the bins
        // are full exactly when the trays are empty. Changing one count breaks that balance.
        var trays = new[] { Pile(page, "TrayTop", "tray", new Vector2(-380, 130), new Vector2(340, 138), 3, true),
                            Pile(page, "TrayBottom", "tray", new Vector2(-380, -150), new Vector2(340, 138), 3, true) };
        var bins = new[] { Pile(page, "BinBlue", "bin_blue", new Vector2(300, -20), new Vector2(280, 245), 0, false),
                           Pile(page, "BinGreen", "bin_green", new Vector2(620, -20), new Vector2(280, 245), 0, false) };
        var board = Board(page, new Vector2(460, 60));

        // The glove is put together here and not by Hand, because it has no step sequence; the
        // recipe below is given the glove itself.
        var slot = Ui.Rect("GloveHome", page, GloveHome, new Vector2(170, 204));
        // Invisible root, with the open hand, the closed hand and the carried screw as separate
        // pictures that the two hand components switch.
        var glove = Ui.Image("Glove", slot, null, size: new Vector2(170, 204), color: new Color(1, 1, 1, 0));
        var open = Picture(glove.transform, "Open", "glove_open", Vector2.zero, new Vector2(170, 204));
        var grab = Picture(glove.transform, "Grab", "glove_grab", Vector2.zero, new Vector2(170, 204));
        var held = Picture(glove.transform, "Screw", "screw", new Vector2(6, 40), new Vector2(50, 83), -30);
        var looks = glove.gameObject.AddComponent<ItemCarryHand2>();
        looks.touchDisplay = grab.transform;
        looks.cancelDisplay = open.transform;
        glove.gameObject.AddComponent<ItemCarryHand>().DisplayGoods = held.transform;

        var recipe = Ui.Rect("Recipe", page, size: Vector2.zero).gameObject.AddComponent<ItemDrag2InventoryType2>();
        recipe.StartInvs = trays;
        recipe.EndInvs = bins;
        recipe.Hand = glove.transform;
        recipe.finishMessage = new MyMessage { TargetGO = board.gameObject, MessageName = nameof(UIInteractiveManager.PlayNext) };
        // Runs once the piles and the hand are assigned. The check point moved next is not created
        // by this method, so it is looked up only after this call; if it were missing, setting its
        // position would throw.
        recipe.EditorInit();
        ((RectTransform)glove.transform.Find(ItemDrag2InventoryType2.CheckPointName)!).anchoredPosition = new Vector2(0, 50);
        return station;
    }

    /// <summary>A pile of three: its screws lie in a tray or peek out of a bin, one picture a screw.</summary>
    static Transform Pile(Transform page, string name, string art, Vector2 pos, Vector2 size, int count, bool tray)
    {
        var pile = Ui.Image(name, page, Ui.Art(art), pos, size);
        pile.raycastTarget = false;
        // The number 3 also sets the loop and itemCountMax below, and there must be one picture
        // for each possible screw, so change them together.
        var pictures = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            // In a tray the screws lie on their side at x -90, 0 and 90. In a bin they stand at x
            // -62, 0 and 62, the middle one 14 higher, fanned by 12, 0 and -12 degrees; at height
            // 118 their centres are close to the rim of a bin 245 tall.
            var at = tray ? new Vector2(-90 + 90 * i, 20) : new Vector2(-62 + 62 * i, 118 + (i == 1 ? 14 : 0));
            pictures[i] = Picture(pile.transform, "Screw" + (i + 1), "screw", at, new Vector2(58, 96), tray ? 90 : 12 - 12 * i).transform;
            // Moving each new screw to the front of the child list reverses the drawing order, so
            // the first overlaps the second and the second the third. The array keeps the order 1
            // to 3.
            if (!tray) pictures[i].SetAsFirstSibling();
        }
        var inventory = pile.gameObject.AddComponent<ItemInventory>();
        inventory.itemCount = count;
        inventory.itemCountMax = 3;
        inventory.displayArray = pictures;
        return pile.transform;
    }

    // ---------------- fly-in items ----------------

    /// <summary>The oil can flies in; dragged onto the jet's filler cap it tips over it and pours, and the gauge swings to full.</summary>
    static Page OilStation(Page station)
    {
        var page = station.view.transform;
        Picture(page, "Jet", "jet", new Vector2(300, -90), new Vector2(800, 457));
        var gauge = Picture(page, "Gauge", "gauge", new Vector2(640, 230), new Vector2(200, 200));
        // The gauge changes by fading between two fixed needles, one at 65 degrees and one at -65.
        var empty = Picture(gauge.transform, "old", "gauge_needle", Vector2.zero, new Vector2(30, 112), 65);
        var full = Picture(gauge.transform, "new", "gauge_needle", Vector2.zero, new Vector2(30, 112), -65);
        // Both needles pivot near their base, so their feet share the gauge's centre and only
        // their tips point to different readings.
        empty.rectTransform.pivot = full.rectTransform.pivot = new Vector2(0.5f, 0.1f);
        var needle = gauge.gameObject.AddComponent<ItemFadeChange>();
        needle.EditorInit();
        var board = Board(page, new Vector2(640, 230));

        var can = FlyIn(page, "OilCan", "oil_can", new Vector2(300, 230), new Vector2(250, 10), new Vector2(70, 250), -35);
        var pour = can.mainItem.AddComponent<DaoYeTi>();
        // The same window picture is made twice in the same place, one for the can at rest and one
        // for pouring, since the pouring component takes a separate object for each state.
        pour.waterInsideIdleImage = Picture(can.mainItem.transform, "OilIdle", "oil_window", new Vector2(-23, -25), new Vector2(66, 66)).transform;
        pour.waterInsidePouringImage = Picture(can.mainItem.transform, "OilPouring", "oil_window", new Vector2(-23, -25), new Vector2(66, 66)).transform;
        // Turned 35 degrees inside a can that is used at -35, so the two cancel and the oil falls
        // straight down. A different use angle needs the opposite value here.
        var stream = Picture(can.mainItem.transform, "Stream", "oil_stream", new Vector2(144, 83), new Vector2(40, 230), 35);
        // Anchored at its top edge, so the stream hangs from the spout.
        stream.rectTransform.pivot = new Vector2(0.5f, 1);
        pour.waterOutsideImage = stream;
        pour.pourTotalTime = 2.5f;
        pour.EditorInit();
        // Two separate signals: the end of the pour changes the gauge, and the finish of the whole
        // fly-in releases the board.
        pour.finMsg = new MyMessage { TargetGO = gauge.gameObject, MessageName = nameof(ItemFadeChange.Play) };
        can.finishMessage = new MyMessage { TargetGO = board.gameObject, MessageName = nameof(UIInteractiveManager.PlayNext) };
        // Navigation binds this to the buttons of both neighbours, so the can is called in from
        // either direction.
        station.starts.Add((can, nameof(ItemFlyInOut.Play)));
        return station;
    }

    /// <summary>
    /// A fly-in item "<paramref name="name"/>": it comes from off the left edge to the left of the page, is dragged onto
    /// the ring at <paramref name="standBy"/> (shown while the item is), is used at <paramref name="usePos"/> turned by <paramref name="useTurn"/> degrees, and flies off to the right.
    /// </summary>
    static ItemFlyInOut FlyIn(Transform page, string name, string art, Vector2 size, Vector2 standBy, Vector2 usePos, float useTurn)
    {
        // Fills the page so that all the stops below are measured from the page's centre.
        var rootRt = Ui.Fill(name, page);
        var item = rootRt.gameObject.AddComponent<ItemFlyInOut>();
        // The ring is both the visible hint and the drop position handed to the item, so the two
        // cannot drift apart.
        var ring = Ring(rootRt, "StandBy", standBy, 200);
        item.startPos = Ui.Rect("Start", rootRt, new Vector2(-1200, 0), Vector2.zero).gameObject;
        item.inPos = Ui.Rect("In", rootRt, new Vector2(-600, -20), Vector2.zero).gameObject;
        item.standByPos = ring.gameObject;
        // The angle is stored on the marker's rotation, and the exit marker carries its own turn
        // of 20 degrees in the same way.
        var use = Ui.Rect("Use", rootRt, usePos, Vector2.zero);
        use.localEulerAngles = new Vector3(0, 0, useTurn);
        item.usePos = use.gameObject;
        var outPos = Ui.Rect("Out", rootRt, new Vector2(1250, 300), Vector2.zero);
        outPos.localEulerAngles = new Vector3(0, 0, 20);
        item.outPos = outPos.gameObject;
        // Starts at the same point as the "Start" marker, off to the left. The picture sits inside
        // it, and callers add their pouring component to that picture.
        var slot = Ui.Rect("Slot", rootRt, new Vector2(-1200, 0), size);
        item.mainItemSlot = slot.gameObject;
        item.mainItem = Ui.Image(name + "Item", slot, Ui.Art(art), size: size).gameObject;
        return item;
    }

    /// <summary>Three fly-ins in turn: glitter sprinkled on the jet, parts poured into a bin, balls tipped into a basket.</summary>
    static Page PourStation(Page station)
    {
        var page = station.view.transform;
        Picture(page, "Jet", "jet", new Vector2(250, 60), new Vector2(560, 320));
        var bin = Picture(page, "Bin", "bin_orange", new Vector2(380, -230), new Vector2(240, 210));
        var basket = Picture(page, "Basket", "basket", new Vector2(-200, -240), new Vector2(280, 177));
        var inside = Ui.Rect("BasketInside", basket.transform, new Vector2(0, 40), Vector2.zero);
        var board = Board(page, new Vector2(250, 60));

        var sack = FlyIn(page, "GlitterSack", "glitter_sack", new Vector2(200, 225), new Vector2(250, 260), new Vector2(120, 300), -120);
        var glitter = sack.mainItem.AddComponent<DaoLiZi>();
        var shine = Picture(sack.mainItem.transform, "Glitter", "glow", new Vector2(36, 100), new Vector2(120, 120));
        shine.color = new Color(1f, 0.85f, 0.3f, 0.9f);
        // One glow serves both states, so the glitter inside the sack looks the same at rest and
        // while pouring.
        glitter.InsideIdleImage = glitter.InsidePouringImage = shine.transform;
        glitter.OutsideParticle = GlitterFall(sack.mainItem.transform, new Vector2(36, 110));

        var box = FlyIn(page, "PartsBox", "parts_box", new Vector2(220, 178), new Vector2(380, -20), new Vector2(250, 10), -100);
        var pieces = box.mainItem.AddComponent<DaoGuTi>();
        // Pieces travel from the spout, a child of the box that moves and tips with it, to a mouth
        // fixed on the bin. The screw and nut under "Pieces" are the samples for what comes out.
        pieces.export = Ui.Rect("Spout", box.mainItem.transform, new Vector2(0, 60), Vector2.zero);
        pieces.movePos = Ui.Rect("BinMouth", bin.transform, new Vector2(0, 60), Vector2.zero);
        pieces.prefsbParent = Ui.Rect("Pieces", box.mainItem.transform, size: Vector2.zero);
        Picture(pieces.prefsbParent, "Screw", "screw", Vector2.zero, new Vector2(46, 77));
        Picture(pieces.prefsbParent, "Nut", "nut", Vector2.zero, new Vector2(56, 56));
        pieces.flyOffset = 0.35f;
        pieces.soundName = "铁器掉落";

        var bucket = FlyIn(page, "Bucket", "bucket", new Vector2(220, 210), new Vector2(-200, 10), new Vector2(-60, -60), 110);
        var tip = bucket.mainItem.AddComponent<DaoGuTi2>();
        tip.moveItemParent = Ui.Rect("Balls", bucket.mainItem.transform, new Vector2(0, 50), Vector2.zero);
        string[] colours = { "ball_red", "ball_blue", "ball_yellow", "ball_blue", "ball_yellow", "ball_red" };
        // Six balls 24 apart from x -60 to 60, every second one raised by 18, so they overlap like
        // a heap instead of standing in a row.
        for (int i = 0; i < colours.Length; i++) Picture(tip.moveItemParent, "Ball" + (i + 1), colours[i], new Vector2(-60 + 24 * i, i % 2 * 18), new Vector2(56, 56));
        tip.moveTargetParent = inside;
        tip.PlayingTime = 1.5f;
        tip.flyOffset = 0.5f;
        tip.soundName = "doudou";

        // Each finish starts the next fly-in and the last releases the board. Only the sack is in
        // the starts list; adding the box or the bucket there would bring them in early.
        sack.finishMessage = new MyMessage { TargetGO = box.gameObject, MessageName = nameof(ItemFlyInOut.Play) };
        box.finishMessage = new MyMessage { TargetGO = bucket.gameObject, MessageName = nameof(ItemFlyInOut.Play) };
        bucket.finishMessage = new MyMessage { TargetGO = board.gameObject, MessageName = nameof(UIInteractiveManager.PlayNext) };
        station.starts.Add((sack, nameof(ItemFlyInOut.Play)));
        return station;
    }

    /// <summary>Gold sparkles falling from the sack's mouth for the length of the pour.</summary>
    static ParticleSystem GlitterFall(Transform sack, Vector2 pos)
    {
        var rt = Ui.Rect("GlitterFall", sack, pos, Vector2.zero);
        // Off until the pour: the page's display must not find it among the particles it switches on.
        rt.gameObject.SetActive(false);
        var ps = rt.gameObject.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art("sparkle");
        var main = ps.main;
        // Two seconds at 40 a second gives about 80 sparkles, the last of them fading up to 1.2
        // seconds after emission ends.
        main.duration = 2;
        main.loop = false;
        main.playOnAwake = false;
        main.startLifetime = new ValueRange(0.8f, 1.2f);
        main.startSpeed = new ValueRange(40, 120);
        main.startSize = new ValueRange(18, 34);
        main.startRotation = new ValueRange(0, 360);
        main.startColor = new ColorRange(new Color(1f, 0.85f, 0.25f), Color.white);
        main.gravityModifier = 420;
        // Sparkles already released stay in world space, so they keep falling straight when the
        // sack moves away.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 40;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 20;
        return ps;
    }

    // ---------------- the crate ----------------

    /// <summary>The scissors cut the crate's tape; the front swings open on the new switch, and bubbles come out to pop.</summary>
    static Page CrateStation(Page station)
    {
        var page = station.view.transform;
        var stand = Ui.Image("Stand", page, Ui.Art("panel_blue"), new Vector2(150, -40), new Vector2(560, 460));
        stand.type = Image.Type.Sliced;
        stand.raycastTarget = false;
        // Children are made from back to front: the rear wall, the switch and lamp, then the two
        // halves that cover them until they swing aside.
        var crate = Ui.Rect("Crate", page, new Vector2(150, -40), new Vector2(360, 300));
        Picture(crate, "Back", "crate_back", Vector2.zero, new Vector2(360, 300));
        Picture(crate, "NewSwitch", "toggle_up", new Vector2(-50, 10), new Vector2(110, 141));
        Picture(crate, "Lamp", "lamp", new Vector2(70, 40), new Vector2(90, 90));
        // Each half hangs on its outer bottom corner, left at x -180 and right at 180. Being 180
        // wide, they meet at x 0.
        var left = Half(crate, "Left", "crate_left", new Vector2(-180, -150), new Vector2(0, 0));
        var right = Half(crate, "Right", "crate_right", new Vector2(180, -150), new Vector2(1, 0));
        // The tape belongs to the right half and moves with it. That half's centre is at 90, so
        // -90 puts the tape on the seam.
        var tape = Ui.Rect("Tape", right, new Vector2(-90, 0), new Vector2(56, 320));
        Picture(tape, "Whole", "tape", Vector2.zero, new Vector2(56, 320));
        Picture(tape, "Snipped", "tape_cut", Vector2.zero, new Vector2(56, 320));
        // The collider is 140 wide against a picture of 56, which leaves 42 extra units on either
        // side for small hands.
        tape.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(140, 320);
        tape.gameObject.AddComponent<TriggerActivation>();
        // Both tape pictures are in place before EditorInit runs on their parent.
        tape.gameObject.AddComponent<DisplayChangeWithTrigger>().EditorInit();
        var open = crate.gameObject.AddComponent<CutOpen>();
        open.left = left;
        open.right = right;

        var bubbles = Ui.Rect("Bubbles", page, new Vector2(150, 80), new Vector2(900, 400));
        // The bubbles have their own display, so they stay apart from the page's fade and come out
        // when the crate's finish message sends Show.
        var view = bubbles.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        var pos = new[] { new Vector2(-320, 120), new Vector2(-120, 220), new Vector2(120, 210), new Vector2(330, 110) };
        // Periods of 0.9, 1.05, 1.2 and 1.35 keep the bubbles from pulsing in step.
        for (int i = 0; i < pos.Length; i++) Bubble(bubbles, "Bubble" + (i + 1), pos[i], 0.9f + 0.15f * i);
        open.finishMessage = new MyMessage { TargetGO = bubbles.gameObject, MessageName = nameof(ViewItemDisplay.Show) };

        // Laid out like Hand, but without the press trigger and the glide-home step: the sequence
        // is started by the page's starts entry, and returning is left to the follow component's
        // reset setting.
        var slot = Ui.Rect("ScissorsHome", page, ToolHome, new Vector2(220, 220));
        var scissors = Ui.Image("Scissors", slot, Ui.Art("scissors"), size: new Vector2(220, 220));
        var steps = Ui.Rect("Steps", scissors.transform, size: Vector2.zero);
        var manager = steps.gameObject.AddComponent<UIInteractiveManager>();
        manager.AutoPlayFirst = false;
        manager.ShakeWhenDisable2 = false;
        var cut = Ui.Rect("Cut", steps, size: Vector2.zero).gameObject.AddComponent<FollowMouse>();
        cut.InteractiveItem = scissors.gameObject;
        cut.followStartType = FollowStartType.ClickStart;
        cut.isTriggerCheck = true;
        // The tape alone is a target, so the scissors react to it and not to the planks around it.
        cut.targetTriggers = new Transform[] { tape };
        cut.NotCancel = true;
        cut.positionResetWhenUntouch = true;
        cut.triggerSound = "剪子";
        station.starts.Add((manager, nameof(UIInteractiveManager.Play)));
        return station;
    }

    /// <summary>
    /// Places one half of the crate front by the corner it turns about.
    /// </summary>
    static RectTransform Half(Transform crate, string name, string art, Vector2 corner, Vector2 pivot)
    {
        var half = Ui.Rect(name, crate, corner, new Vector2(180, 300));
        half.pivot = pivot;
        // Set again after the pivot so that the chosen corner, and not the rect's middle, ends up
        // at the given point.
        half.anchoredPosition = corner;
        Picture(half, "Planks", art, Vector2.zero, new Vector2(180, 300));
        return half;
    }

    /// <summary>A soap bubble that bobs gently and pops, with a sparkle, when touched.</summary>
    static void Bubble(Transform parent, string name, Vector2 pos, float bob)
    {
        // The pulse scales this holder while the touch component sits on the picture inside, so
        // the two do not compete for one transform.
        var holder = Ui.Rect(name, parent, pos, new Vector2(150, 150));
        var pulse = holder.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.92f, 0.92f, 1);
        pulse.scaleMax = new Vector3(1.06f, 1.06f, 1);
        pulse.durationMin = pulse.durationMax = bob;
        pulse.ease = Ease.InOutSine;
        var bubble = Ui.Image("Bubble", holder, Ui.Art("bubble"), size: new Vector2(150, 150));
        var boom = bubble.gameObject.AddComponent<ClickBoom>();
        boom.soundName = "气球爆";
        boom.effectPrefab = Ui.Load<GameObject>(ParticleTemplates.SmallSparkle);
    }

    // ---------------- stories ----------------

    /// <summary>Three buttons: a talk between the two friends (with a skip button), a comic page, and a slide show.</summary>
    static Page StoryStation(Page station)
    {
        var page = station.view.transform;
        var talk = StoryKit.LabelButton(page, "TalkBtn", "button_blue", new Vector2(-450, 20), new Words("聊一聊", "Talk"));
        var comicBtn = StoryKit.LabelButton(page, "ComicBtn", "button_green", new Vector2(0, 20), new Words("看漫画", "Comic"));
        var slidesBtn = StoryKit.LabelButton(page, "SlidesBtn", "button_orange", new Vector2(450, 20), new Words("幻灯片", "Slides"));

        var dialogue = StoryKit.Dialogue(page, "Dialogue",
            new[] { new Friend("mechanic", new Vector2(-640, -60)), new Friend("pilot", new Vector2(640, -60), FromRight: true) },
            new Vector2(0, 230),
            new[]
            {
                new Words("你好！我是小修，\n飞机的好帮手。", "Hi! I'm Max.\nI fix the planes."),
                new Words("我是小飞！\n我们一起去试飞吧！", "I'm Pip the pilot!\nLet's fly!"),
                new Words("先收好工具，\n再给飞机加油！", "Tidy the tools,\nthen fill up the jet!"),
            });
        var skip = Ui.Button("SkipTalk", page, Ui.Art("skip"), new Vector2(790, 100), new Vector2(150, 150));
        skip.gameObject.AddComponent<MyButtonClickAnim>();
        // The skip button has a display of its own because it should be seen only while the talk
        // is running, not whenever the page is shown.
        var skipView = skip.gameObject.AddComponent<ViewItemDisplay>();
        skipView.displayAnimType = DisplayAnimType.Scale;
        // Starting the talk also brings up the skip button. There are two ways out, pressing skip
        // or reaching the end, and each must hide the button, hence the separate listener on
        // finEvent.
        talk.onClick.AddPersistent(dialogue, nameof(PlotDialogueDisplayCreater.Play));
        talk.onClick.AddPersistent(skipView, nameof(ViewItemDisplay.Show));
        skip.onClick.AddPersistent(dialogue, nameof(PlotDialogueDisplayCreater.Stop));
        skip.onClick.AddPersistent(skipView, nameof(ViewItemDisplay.Hide));
        dialogue.finEvent.AddPersistent(skipView, nameof(ViewItemDisplay.Hide));

        var comic = StoryKit.Comic(page, "Comic", new Words("小飞的飞机加满油，飞上了蓝天！", "Pip's jet is full of oil and up in the sky!"));
        comicBtn.onClick.AddPersistent(comic, nameof(ComicShow.Play));

        // Each entry pairs a picture name with its caption in both languages; the extra result of
        // the call is not needed here and is discarded.
        var slides = StoryKit.Slides(page, "SlideShow", new[]
        {
            ("jet", new Words("这是战斗机，飞得最快！", "This is the jet. It flies the fastest!"), 3),
            ("helicopter", new Words("直升机可以停在空中。", "The helicopter can hover in the air."), 3),
            ("keji", new Words("科技飞船飞向星星！", "The star cruiser flies to the stars!"), 3),
        }, out _);
        slidesBtn.onClick.AddPersistent(slides, nameof(SlideProjector.Play));
        return station;
    }
}
