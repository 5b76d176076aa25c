/*
 * Drives the DressUpSystemCreate2 controller on a small hand-built scene instead of a shipped
 * level. Rig.Build wires the categories, buttons and garments, activates the panel and steps the
 * host; tests then act through Click or directly on the controller, and read the result from Worn,
 * Alpha, the recorded changes, PlayerPrefs and the log. They cover the stored text form, saving
 * and loading, exclusive categories, clearing, tool categories, zoom, hiding the panels and the
 * finish counts.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SceneObjectDressUpTests
{
    /// <summary>
    /// A controller with the categories Hat (Red, Blue, Clear), Cape (Green) and Wing (Small, Big; it has a drag tool
    /// "_Wing"), their buttons and their garments under "_Hat", "_Cape" and "_Wing"; Hat and Cape exclude each other.
    /// </summary>
    sealed class Rig
    {
        public HeadlessHost host = null!;
        public DressUpSystemCreate2 dressUp = null!;
        /// <summary>
        /// Category buttons are keyed by type, such as "Hat"; item buttons and garments by type and
        /// item joined, such as "HatRed".
        /// </summary>
        public readonly Dictionary<string, DressUpDataItem> buttons = new(), garments = new();
        /// <summary>
        /// Each dressUpChangeEvent as "type|item", in the order raised.
        /// </summary>
        public readonly List<string> changes = new();
        public ScaleController zoom = null!;

        /// <summary>
        /// The setup callback runs while the panel is still inactive, so a test can set fields or
        /// add components before the controller starts. The options go to the host, which lets two
        /// rigs share one data folder.
        /// </summary>
        public static Rig Build(Action<DressUpSystemCreate2>? setup = null, RuntimeOptions? options = null)
        {
            Debug.ToConsole = false;
            var r = new Rig { host = new HeadlessHost(options) };
            SceneSetup.RegisterAll();
            Debug.ClearLines();
            Ui.MainCamera();
            var root = Ui.Canvas("Canvas").transform;
            new GameObject("Particles", true).AddComponent<ParticleManager>();
            var panel = Ui.Fill("Panel", root);
            // Kept inactive until everything is wired, so the controller does not start with half
            // its fields empty.
            panel.gameObject.SetActive(false);
            var d = r.dressUp = panel.gameObject.AddComponent<DressUpSystemCreate2>();
            d.Class1View = Ui.Rect("Class1View", panel).gameObject.AddComponent<ViewItemDisplay>();
            var list = Ui.Image("List", panel, null, size: new Vector2(200, 600));
            var content = Ui.VerticalScroll(list.gameObject, 10, 10, out _);
            d.class2View = list.gameObject.AddComponent<SampleScrollView2>();
            d.class2View.m_content = content;
            d.classAllHideBtn = Ui.FillImage("Background", panel, null).gameObject;
            d.class1ShowBtnView = Ui.Rect("ShowBtn", panel).gameObject.AddComponent<ViewItemDisplay>();
            d.finishBtn = Ui.Button("Finish", panel, null).gameObject;
            d.finishBtn.AddComponent<ViewItemDisplay>();
            r.zoom = Ui.Rect("Model", panel).gameObject.AddComponent<ScaleController>();
            r.zoom.zoomScale = new Vector3(2, 2, 1);
            d.scaleController1 = r.zoom;
            // Cape is the category that zooms the model to zoomScale.
            d.scale1TypeNames.Add("Cape");
            var tool = Ui.Rect("Tool_Wing", panel).gameObject;
            tool.AddComponent<DressUpUseToolAnim>().item = tool;
            d.dragImageChangeTypes = new[] { tool };
            d.MEList.Add(new MutuallyExclusiveDressUpItem { type1List = { "Hat" }, type2List = { "Cape" } });

            // Wing lists "Clear" first, yet the tests expect "Small" as its automatic choice, so
            // the order here matters: the first look that is not a clear one is picked.
            foreach (var (type, items) in new[] { ("Hat", new[] { "Red", "Blue", "Clear" }), ("Cape", new[] { "Green" }), ("Wing", new[] { "Clear", "Small", "Big" }) })
            {
                var parent = Ui.Rect("_" + type, panel).gameObject;
                parent.AddComponent<CanvasGroup>();
                d.entityParentList.Add(parent);
                var category = Tag(Ui.Button("Class1_" + type, panel, null).gameObject, DressUpLayer.Class1, type, "");
                category.gameObject.AddComponent<DressUpClass1BtnClick>().modelManager = d;
                d.class1DataList.Add(category);
                r.buttons[type] = category;
                foreach (var item in items)
                {
                    var button = Tag(Ui.Button(type + item, content, null).gameObject, DressUpLayer.Class2, type, item);
                    button.gameObject.AddComponent<DressUpClass2BtnClick>().modelManager = d;
                    d.class2DataList.Add(button);
                    r.buttons[type + item] = button;
                    var garment = Tag(Ui.Rect(item, parent.transform, size: new Vector2(300, 300)).gameObject, DressUpLayer.Entity, type, item);
                    garment.gameObject.AddComponent<DressUpEntityCtrl>().modelManager = d;
                    // Garments start inactive, so Worn is empty until a look is chosen or loaded.
                    garment.gameObject.SetActive(false);
                    d.entityDataList.Add(garment);
                    r.garments[type + item] = garment;
                }
            }
            setup?.Invoke(d);
            panel.gameObject.SetActive(true);
            d.dressUpChangeEvent.AddListener((t, i) => r.changes.Add(t + "|" + i));
            // Two steps let the startup work of the newly activated components run before a test
            // acts.
            r.host.Step();
            r.host.Step();
            return r;
        }

        /// <summary>
        /// Adds the data item by which the controller matches a button to its garment: the same
        /// type and item names, on different layers.
        /// </summary>
        static DressUpDataItem Tag(GameObject go, DressUpLayer layer, string type, string item)
        {
            var tag = go.AddComponent<DressUpDataItem>();
            tag.dressUpLayer = layer;
            tag.typeName = type;
            tag.itemName = item;
            return tag;
        }

        /// <summary>
        /// A button carries only one of the two click components, and the null-conditional call
        /// skips the absent one. An unknown key throws.
        /// </summary>
        public void Click(string button)
        {
            var b = buttons[button];
            b.GetComponent<DressUpClass1BtnClick>()?.Click();
            b.GetComponent<DressUpClass2BtnClick>()?.Click();
        }

        /// <summary>
        /// Sorted by name so that expected lists do not depend on the order of clicks. It looks at
        /// activeSelf only, so a garment faded out through its parent still counts as worn.
        /// </summary>
        public List<string> Worn() => garments.Values.Where(g => g.gameObject.activeSelf).Select(g => g.typeName + g.itemName).OrderBy(n => n).ToList();

        public float Alpha(string parent) => dressUp.entityParentList.Single(p => p.name == "_" + parent).Get<CanvasGroup>().alpha;
    }

    /// <summary>
    /// The bar must stand between the braces. Text outside them is ignored, so "x{Hat|}y" gives
    /// "Hat" and an empty item, while a failed parse gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData("{Hat|Red}", true, "Hat", "Red")]
    [InlineData("x{Hat|}y", true, "Hat", "")]
    [InlineData("{Hat Red}", false, "", "")]
    [InlineData("{Hat}|Red", false, "", "")]
    [InlineData("|Hat{Red}", false, "", "")]
    [InlineData("", false, "", "")]
    public void The_text_form_reads_back_or_logs_a_data_error(string text, bool ok, string type, string item)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        Assert.Equal(ok, DressUpDataItem.TryParse(text, out var t, out var i));
        Assert.Equal((type, item), (t, i));
        Assert.Equal(!ok, Debug.Lines.Any(l => l.Text == "Data Error:" + text));
    }

    [Fact]
    public void An_outfit_is_stored_in_list_order_and_put_on_again_at_the_next_start()
    {
        // Both rigs below use this one folder, which is how the second finds what the first
        // stored.
        var folder = Path.Combine(Path.GetTempPath(), "hangar-outfit-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = Rig.Build(options: new RuntimeOptions { DataFolder = folder });
            r.Click("Hat");
            r.Click("HatBlue");
            r.Click("Wing");                                   // a tool category picks its first garment by itself
            r.dressUp.Finish();
            // Each worn look is written as one piece ending in "&"; Cape has nothing on and leaves
            // no piece.
            Assert.Equal("{Hat|Blue}&{Wing|Small}&", PlayerPrefs.GetString("DressUpData"));

            // autoLoad is set in the setup callback because it must be there before the controller
            // starts.
            var again = Rig.Build(d => d.autoLoad = true, new RuntimeOptions { DataFolder = folder });
            Assert.Equal(new[] { "HatBlue", "WingSmall" }, again.Worn());
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Fact]
    public void Loading_skips_bad_pieces_and_unknown_looks_without_clearing_their_category()
    {
        var r = Rig.Build();
        // Put on directly, without the controller, to show that a failed Hat piece leaves the
        // present hat alone.
        r.garments["HatRed"].gameObject.SetActive(true);
        // Piece by piece: Wing|Big goes on, the empty piece is skipped, "{Cape}|x" is a data
        // error, Hat|Gold has no garment and is logged, "{|Blue}" names no category, and
        // Cape|Green goes on despite the earlier bad Cape piece.
        PlayerPrefs.SetString("DressUpData", "{Wing|Big}&&{Cape}|x&{Hat|Gold}&{|Blue}&{Cape|Green}&");
        r.dressUp.LoadData();
        Assert.Equal(new[] { "CapeGreen", "HatRed", "WingBig" }, r.Worn());
        Assert.Contains("Data Error:{Cape}|x", Debug.Lines.Select(l => l.Text));
        Assert.Contains(Debug.Lines, l => l.Text.Contains("{Hat|Gold}"));
    }

    [Fact]
    public void Nothing_worn_stores_an_empty_text_that_loads_as_no_outfit()
    {
        var r = Rig.Build();
        r.dressUp.SaveData();
        // The default "absent" tells a stored empty text from a key that was never written.
        Assert.Equal("", PlayerPrefs.GetString("DressUpData", "absent"));
        r.dressUp.LoadData();
        Assert.Contains(DressUpSystemCreate2.NoOutfit, Debug.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Exclusive_categories_fade_each_other_and_a_faded_look_is_not_stored()
    {
        var r = Rig.Build();
        r.Click("Hat");
        r.Click("HatRed");
        // Choosing a Hat look sets Cape's group to alpha 0; choosing a Cape look below reverses
        // the two. Wing is in neither list and stays at 1.
        Assert.Equal((1f, 0f), (r.Alpha("Hat"), r.Alpha("Cape")));
        r.Click("Cape");
        r.Click("CapeGreen");
        Assert.Equal((0f, 1f), (r.Alpha("Hat"), r.Alpha("Cape")));
        Assert.Equal(1f, r.Alpha("Wing"));
        r.dressUp.SaveData();
        // HatRed is still active here but its group is faded, so only the Cape piece is written.
        Assert.Equal("{Cape|Green}&", PlayerPrefs.GetString("DressUpData"));

        var both = new MutuallyExclusiveDressUpItem { type1List = { "A", "B" }, type2List = { "B", "C" } };
        var same = new List<string> { "old" };
        var dif = new List<string>();
        // "B" stands in both lists and is answered from the type1 side: same becomes A, B and dif
        // becomes B, C. The earlier "old" entry is gone, so the lists are emptied before they are
        // filled.
        both.GetList("B", same, dif);
        Assert.Equal(new[] { "A", "B" }, same);
        Assert.Equal(new[] { "B", "C" }, dif);
    }

    [Theory]
    [InlineData("Clear")]
    [InlineData("CLEAR")]
    [InlineData("clear")]
    public void A_clear_button_in_any_case_takes_the_category_off(string clear)
    {
        var r = Rig.Build();
        // Only the button is renamed; the garment stays "Clear", so finding it must ignore case
        // too.
        r.buttons["HatClear"].itemName = clear;
        r.Click("Hat");
        r.Click("HatRed");
        r.Click("HatClear");
        Assert.Equal(new[] { "HatClear" }, r.Worn());                                              // the model's clear look comes on
        Assert.Equal(new[] { "Hat|Red" }, r.changes);                                             // clearing raises no change
    }

    [Fact]
    public void A_tool_category_chooses_its_first_look_without_the_hop_and_again_after_a_clear_only_when_exact()
    {
        var r = Rig.Build();
        var tool = r.dressUp.dragImageChangeTypes[0];
        r.Click("Wing");
        Assert.Equal(new[] { "Wing|Small" }, r.changes);
        // The hop is a UIJumpAnim added to the tool: absent after the automatic choice, present
        // once a look is clicked.
        Assert.Null(tool.GetComponent<UIJumpAnim>());
        r.Click("WingBig");
        Assert.NotNull(tool.GetComponent<UIJumpAnim>());

        // Back in the category after its exact "Clear": its first look is chosen again.
        r.dressUp.ChangeItem(r.buttons["WingClear"], false);
        // Going to Hat first is needed, because clicking the category already open chooses
        // nothing.
        r.Click("Hat");
        r.Click("Wing");
        Assert.Equal("Wing|Small", r.changes[^1]);
        // A "clear" in another case does not count as cleared.
        r.buttons["WingClear"].itemName = "CLEAR";
        r.dressUp.ChangeItem(r.buttons["WingClear"], false);
        // Hat is not a tool category, so neither click below should add a change and the count
        // must stay the same.
        int before = r.changes.Count;
        r.Click("Hat");
        r.Click("Wing");
        Assert.Equal(before, r.changes.Count);
    }

    [Fact]
    public void The_current_category_again_shows_the_list_and_changes_nothing_else()
    {
        var r = Rig.Build();
        r.Click("Cape");
        // Gives the zoom time to reach its full scale.
        r.host.RunGameSeconds(1.2f);
        Assert.Equal(new Vector3(2, 2, 1), r.zoom.transform.localScale);
        // Reset by hand so that a second zoom would show; the scale must still be one after the
        // repeated click.
        r.zoom.transform.localScale = Vector3.one;
        r.dressUp.HideClass2();
        r.Click("Cape");
        r.host.RunGameSeconds(1.2f);
        Assert.True(r.dressUp.class2View.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(Vector3.one, r.zoom.transform.localScale);
        // The list is still filtered to Cape: its button is active and Hat's is not.
        Assert.True(r.buttons["CapeGreen"].gameObject.activeSelf);
        Assert.False(r.buttons["HatRed"].gameObject.activeSelf);
    }

    [Fact]
    public void Two_presses_on_the_background_within_a_second_hide_the_panels_once()
    {
        var r = Rig.Build();
        r.dressUp.Play();
        r.host.RunGameSeconds(1.5f);
        var show = r.dressUp.class1ShowBtnView;
        r.dressUp.HideClassAll();
        Assert.True(show.isShowing);
        // lastClickTime moves only when a press is accepted, so it shows which presses counted.
        // The one after 0.5 seconds is ignored; the one at 0.5 + 0.6 = 1.1 seconds is taken.
        float first = r.dressUp.lastClickTime;
        r.host.RunGameSeconds(0.5f);
        r.dressUp.HideClassAll();
        Assert.Equal(first, r.dressUp.lastClickTime);
        r.host.RunGameSeconds(0.6f);
        r.dressUp.HideClassAll();
        Assert.True(r.dressUp.lastClickTime > first);
    }

    [Fact]
    public void The_finish_counts_follow_their_rules()
    {
        // The three counters are added before the panel is activated, so they are present when the
        // controller starts and miss no change.
        var r = Rig.Build(d =>
        {
            d.finishBtn.AddComponent<DressUpFinishBtn>();
            var once = d.gameObject.AddComponent<DressUpFinishCheck>();
            once.targetTypeNames = new() { "Hat", "Cape" };
            var every = d.gameObject.AddComponent<DressUpFinishCheck2>();
            every.targetTypeNames = new() { "Hat" };
        });
        var button = r.dressUp.finishBtn.Get<DressUpFinishBtn>();
        var once = r.dressUp.Get<DressUpFinishCheck>();
        var every = r.dressUp.Get<DressUpFinishCheck2>();
        // Five changes, four of them Hat. The button counts all 5, the first check counts Hat and
        // Cape once each for 2, and the second counts every Hat change, repeats included, for 4.
        foreach (var look in new[] { "HatRed", "HatBlue", "HatRed", "CapeGreen", "HatBlue" })
            r.dressUp.ChangeItem(r.buttons[look], false);
        Assert.Equal(5, button.count);
        Assert.True(button.isShow);
        Assert.Equal(2, once.count);                      // each of its two categories once: never three
        Assert.Equal(4, every.count);
        Assert.True(r.dressUp.isfinishBtnShow);           // the second check reached three
    }
}
