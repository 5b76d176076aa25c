/*
 * Checks the catalogue dress-up from its name table and garment data up to taps on the grid. Most
 * tests build the Catalogue scene, send a DressUpEvent or a tap, and read the result from the grid
 * cells and the model's slots. ChangeType fills the grid for a category, and a tap on a cell then
 * selects it and dresses the model. Tests that tap or scroll first wait 1.2 s, until the grid's
 * opening sweep is over. Those about faulty data read the static log, which the fixture or the
 * test itself clears beforehand.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class CatalogueTests
{
    [Fact]
    public void The_shipped_correspondence_table_holds_the_ten_default_rows()
    {
        var table = JsonAssets.Read<DressTypeCorrespondence>(DressTypeCorrespondence.BasePath)!;
        // Compares the rows in order. Single also requires exactly one name in each row.
        Assert.Equal(DressTypeCorrespondence.DefaultRows().Select(r => (r.dressType, r.customNameList.Single())),
            table.dataList.Select(r => (r.dressType, r.customNameList.Single())));
        Assert.Equal(DressType.Hair, table.GetDress("头发"));
        Assert.Equal(DressType.Error, table.GetDress("帽子"));
        Assert.Equal(DressType.Error, table.GetDress("头"));           // whole names only
    }

    /// <summary>
    /// A missing list, a null list and an empty list must be treated alike.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"dataList\": null}")]
    [InlineData("{\"dataList\": []}")]
    public void A_table_read_without_rows_takes_the_default_rows(string json)
    {
        var table = JsonAssets.FromJson<DressTypeCorrespondence>(json)!;
        Assert.Equal(10, table.dataList.Count);
        Assert.Equal(DressType.Shoe, table.GetDress("鞋"));
    }

    [Fact]
    public void A_name_under_two_categories_logs_the_clash_and_keeps_the_first()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var table = new DressTypeCorrespondence();
        table.dataList.Add(new(DressType.Other1, "帽子", "围巾"));
        // 围巾 is now listed under both types, and the earlier row must win.
        table.dataList.Add(new(DressType.Other2, "围巾"));
        var all = table.GetAllRelationship();
        Assert.Equal(DressType.Other1, all["围巾"]);
        Assert.Equal(DressType.Other1, table.GetDress("围巾"));
        // Checked after the lookup above, so GetDress must not log the clash a second time.
        Assert.Single(Debug.Lines, l => l.Level == LogLevel.Error && l.Text == "定义错误，有重复的customName:围巾,dressType1:Other1,dressType2:Other2");
        table.GetAllRelationship();                                      // rebuilt, not added to
        // Two distinct names, 帽子 and 围巾, however often the relationships are built.
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void A_garment_is_found_in_the_first_list_of_its_category()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var data = new DressData();
        // Id 3 occurs in three lists. The coat has to be passed over by type, and of the two hair
        // lists the first one counts, which gives "b".
        data.AddItem(new DressDataList { type = DressType.Coat, dressItems = { new DressDataItem { id = 3, iconPrefab = "a" } } });
        data.AddItem(new DressDataList { type = DressType.Hair, dressItems = { new DressDataItem { id = 3, iconPrefab = "b" } } });
        data.AddItem(new DressDataList { type = DressType.Hair, dressItems = { new DressDataItem { id = 3, iconPrefab = "c" } } });
        Assert.Equal("b", Found.There(data.GetItemWithId(DressType.Hair, 3)).iconPrefab);
        Assert.Null(data.GetItemWithId(DressType.Hair, 4));
        Assert.Contains("dressItem is not exist", Debug.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Choosing_a_category_fills_the_grid_with_its_first_offer_and_no_selection()
    {
        var c = Catalogue.Build();
        DressUpEvent.ChangeType(DressType.Coat);
        Assert.True(c.items.isShow);
        Assert.True(c.items.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(DressType.Coat, c.items.dressType);
        // The ids come in the order of the offer, 1 before 0, and not in that of the data.
        Assert.Equal(new[] { 1, 0 }, c.ShownIds());                        // 7 is not in the data; the second offer is ignored
        Assert.Equal(-1, c.grid.selectedIndex);
        Assert.Equal(150, c.cellTemplate.Get<LayoutElement>().preferredHeight);   // the first icon's height
        // The width is the template's own 180; the height comes from the icon.
        Assert.Equal(new Vector2(180, 150), c.grid.CellSize);
        var icon = Found.There(c.Cell(0).iconEntity);
        // The cell template has no "slot" child of its own, so it must have been added while the
        // cell was filled.
        Assert.Same(icon.transform.parent, c.Cell(0).transform.Find("slot"));
        Assert.Equal(150, c.Cell(0).Get<LayoutElement>().preferredHeight);
        // Inside the 180-wide grid cell, the filled cell asks for the icon's own size, 120 × 150.
        Assert.Equal(120, c.Cell(0).Get<LayoutElement>().preferredWidth);
    }

    [Fact]
    public void A_category_without_an_offer_shows_an_empty_grid()
    {
        var c = Catalogue.Build();
        // Shoe has neither data nor an offer in the fixture.
        DressUpEvent.ChangeType(DressType.Shoe);
        Assert.Empty(c.ShownIds());
        Assert.Equal(-1, c.grid.selectedIndex);
    }

    [Fact]
    public void A_tap_selects_the_cell_dresses_the_model_and_moves_the_light()
    {
        var c = Catalogue.Build();
        DressUpEvent.ChangeType(DressType.Hair);
        c.host.RunRealSeconds(1.2f);                                      // past the sweep back to the top
        c.host.Tap(HeadlessHost.ScreenOf(c.Cell(2)));
        Assert.Equal(2, c.grid.selectedIndex);
        Assert.Equal(new[] { "Hair2" }, Catalogue.Worn(c.hairSlot));
        // The light follows the selection, so exactly one of the three cells is lit.
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => c.Cell(i).selectedLightGO.activeSelf));

        c.host.Tap(HeadlessHost.ScreenOf(c.Cell(1)));
        Assert.Equal(new[] { "Hair1" }, Catalogue.Worn(c.hairSlot));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => c.Cell(i).selectedLightGO.activeSelf));

        // The same category again shows the grid but neither refills it nor clears the choice.
        c.items.Hide();
        DressUpEvent.ChangeType(DressType.Hair);
        Assert.True(c.items.isShow);
        Assert.Equal(1, c.grid.selectedIndex);
        // Another category clears it.
        DressUpEvent.ChangeType(DressType.Coat);
        Assert.Equal(-1, c.grid.selectedIndex);
        // Cells are reused between categories, so a light left on from Hair would show up on a
        // coat.
        Assert.All(Enumerable.Range(0, 2), i => Assert.False(c.Cell(i).selectedLightGO.activeSelf));
    }

    [Fact]
    public void A_disabled_listener_misses_the_events()
    {
        var c = Catalogue.Build();
        // Hair2 exists in the slot and the events are valid, so the disabled component is the sole
        // reason nothing changes.
        c.model.enabled = false;
        DressUpEvent.ChangeType(DressType.Hair);
        DressUpEvent.ChangeItem(2);
        Assert.Equal(new[] { "Hair0" }, Catalogue.Worn(c.hairSlot));
        Assert.Equal(DressType.Error, c.model.dressType);
    }

    [Fact]
    public void Scrolling_a_long_category_hands_the_cells_and_their_icons_on()
    {
        var c = Catalogue.Build(hairGarments: 40);
        DressUpEvent.ChangeType(DressType.Hair);
        c.host.RunRealSeconds(1.2f);
        // Counts the images of inactive objects as well, so icons kept aside are included.
        var icons = c.grid.transform.GetComponentsInChildren<Image>(true).Length;
        c.grid.ScrollTo(39);
        c.host.Step();
        Assert.Contains(39, c.ShownIds());
        // The same count after the jump to the last item means that cells and icons were handed on
        // and no new ones made.
        Assert.Equal(icons, c.grid.transform.GetComponentsInChildren<Image>(true).Length);
        var last = Found.There(c.grid.GetItemViewsHolderIfVisible(39)!.gridAdapterItem);
        Assert.Equal(39, last.itemId);
        // An icon carries its template path as its name, which tells which template it came from.
        Assert.Equal("Test/DressIcon/Hair39", Found.There(last.iconEntity).name);
    }

    [Theory]
    [InlineData(300, 4f)]
    [InlineData(3000, 4f)]
    [InlineData(3000, 0.5f)]
    public void Gliding_over_a_long_list_every_cell_shows_its_own_item_and_icon(int items, float seconds)
    {
        var c = Catalogue.Build(hairGarments: 40);
        DressUpEvent.ChangeType(DressType.Hair);
        c.host.RunRealSeconds(1.2f);
        // Every seventh icon is richer than a plain picture (a badge under it), so cells change kind as they go.
        const string rich = "Test/DressIcon/WithBadge";
        Resources.RegisterTemplate(rich, () =>
        {
            var rt = Ui.Rect(rich, null!, size: new Vector2(120, 150));
            rt.gameObject.AddComponent<Image>();
            // The extra child makes this icon different in structure from the plain ones, so a
            // cell cannot simply swap the picture when it passes from item 2 to item 3.
            Ui.Rect("Badge", rt, size: new Vector2(30, 30)).gameObject.AddComponent<Image>();
            return rt.gameObject;
        });
        var list = new List<DressDataItem>();
        for (int i = 0; i < items; i++)
            list.Add(new DressDataItem { id = 1000 + i, iconPrefab = i % 7 == 3 ? rich : Catalogue.IconPath(DressType.Hair, i % 40) });
        c.grid.SetItems(list);
        c.host.Step();
        int checkedCells = 0;
        // Glides to the end, back to the start and then to the middle, so both directions are
        // covered.
        foreach (int end in new[] { items - 1, 0, items / 2 })
        {
            Assert.True(c.grid.SmoothScrollTo(end, seconds, true));
            // Steps before testing IsAnimating, and looks at the cells after each single frame,
            // because a wrong icon might be visible for one frame only.
            do
            {
                c.host.Step();
                for (int v = 0; v < c.grid.VisibleItemsCount; v++)
                {
                    var holder = c.grid.GetItemViewsHolder(v)!;
                    var cell = Found.There(holder.gridAdapterItem);
                    var item = list[holder.ItemIndex];
                    Assert.Equal(item.id, cell.itemId);
                    Assert.Equal(item.iconPrefab, Found.There(cell.iconEntity).name);
                    // One icon shows in the cell's slot: those kept aside for later are switched off.
                    var slot = cell.transform.Find("slot")!;
                    Assert.Single(Enumerable.Range(0, slot.childCount), k => slot.GetChild(k).gameObject.activeSelf);
                    checkedCells++;
                }
            }
            while (c.grid.IsAnimating);
            Assert.Contains(list[end].id, c.ShownIds());
        }
        // Guards against a glide that ends at once, in which case the checks above would prove
        // little.
        Assert.True(checkedCells > 100);
    }

    /// <summary>A rub garment of the Hair slot: an 8 × 8 picture tagged <paramref name="id"/>, revealed to <paramref name="completion"/>.</summary>
    static ImageChange Rub(Catalogue c, int id, bool active, bool reveal, float completion)
    {
        var g = Ui.Rect("Rub" + id, c.hairSlot, size: new Vector2(8, 8)).gameObject;
        g.AddComponent<DataInt>().TypeId = id;
        var rub = g.AddComponent<ImageChange>();
        rub.width = rub.height = 8;
        var origin = new Texture2D(8, 8);
        // Sets each fourth byte from index 3, the alpha of a pixel, so that the picture is opaque.
        for (int i = 3; i < origin.Pixels.Length; i += 4) origin.Pixels[i] = 255;
        rub.originTexture = origin;
        rub.AutoConnect = false;
        // The component starts up while its object is still active. The state is set afterwards so
        // that start-up cannot overwrite it, and the object is switched off last.
        c.host.Step();
        rub.Hide2Display = reveal;
        rub.completion = completion;
        g.SetActive(active);
        return rub;
    }

    [Fact]
    public void A_plain_garment_replaces_the_others_and_a_rub_garment_goes_over_a_partly_rubbed_one()
    {
        var c = Catalogue.Build();
        c.model.ChangeDressUpItem(DressType.Hair, 2);
        Assert.Equal(new[] { "Hair2" }, Catalogue.Worn(c.hairSlot));
        Assert.True(c.hairSlot.Child("Untagged").gameObject.activeSelf);          // untagged children are left alone

        // The four cases differ in direction and progress. With Hide2Display true the picture is
        // being rubbed in, with false it is shown and can be rubbed away.
        var started = Rub(c, 10, active: true, reveal: true, completion: 0.4f);     // half rubbed in
        var untouched = Rub(c, 11, active: true, reveal: false, completion: 0);     // shown whole, not rubbed away
        var rubbedAway = Rub(c, 12, active: true, reveal: false, completion: 0.3f); // partly rubbed away
        var fresh = Rub(c, 13, active: false, reveal: false, completion: 0);
        c.model.ChangeDressUpItem(DressType.Hair, 13);

        Assert.True(fresh.gameObject.activeSelf);
        Assert.True(fresh.Hide2Display);                                            // to be rubbed in
        Assert.Equal(0, fresh.completion);
        Assert.True(started.gameObject.activeSelf);
        Assert.False(started.Hide2Display);                                         // whole again, to be rubbed away
        Assert.True(untouched.gameObject.activeSelf);
        Assert.False(rubbedAway.gameObject.activeSelf);
        // Hair2 is missing as well, so a plain garment goes off when a rub garment is put on,
        // while whole rub garments stay beneath it.
        Assert.Equal(new[] { "Rub10", "Rub11", "Rub13" }, Catalogue.Worn(c.hairSlot));
    }

    [Fact]
    public void The_garment_goes_to_the_categorys_first_entry_in_all_three_slots()
    {
        var c = Catalogue.Build();
        // Points a second coat entry at the hair slot, which also has a garment 1. Had this entry
        // been used, the slot would change to Hair1.
        c.model.entityPaths.Add(new EntityPath { dressType = DressType.Coat, transform3 = c.hairSlot });
        c.model.ChangeDressUpItem(DressType.Coat, 1);
        Assert.Equal(new[] { "Coat1" }, Catalogue.Worn(c.coatSlot));
        Assert.Equal(new[] { "Hair0" }, Catalogue.Worn(c.hairSlot));               // a later entry of the category is not used
    }

    [Fact]
    public void Without_a_bar_play_taps_the_single_category_and_brings_the_next_button()
    {
        var c = Catalogue.Build();
        var single = Ui.Button("Class1Btn", c.gridRoot.root, null).gameObject.AddComponent<Class1Btn>();
        single.data = new DressClass1 { type = DressType.Coat };
        var next = Ui.Rect("Next", c.gridRoot.root).gameObject.AddComponent<ViewItemDisplay>();
        var background = Ui.Button("Background", c.gridRoot.root, null, new Vector2(-800, 400));
        var game = new GameObject("Game").AddComponent<DressUpGameController>();
        // The controller is given a single category button and no bar, so it has to choose the
        // category itself.
        game.class1Btn = single;
        game.dressClass2Manager = c.items;
        game.nextStepBtn = next;
        game.BGSpaceBtn = background;
        c.host.Step();

        game.Play();
        // The tap is due about 1 s after Play: not yet at 0.9 s, done by 1.1 s.
        c.host.RunGameSeconds(0.9f);
        Assert.False(c.items.isShow);
        c.host.RunGameSeconds(0.2f);
        Assert.Equal(DressType.Coat, c.items.dressType);
        Assert.True(next.isShowing);

        c.host.Tap(HeadlessHost.ScreenOf(background));
        Assert.False(c.items.isShow);
        // The category is the one already chosen, and choosing it again must still bring back the
        // hidden grid.
        DressUpEvent.ChangeType(DressType.Coat);
        Assert.True(c.items.isShow);
    }

    [Fact]
    public void A_click_effect_goes_above_the_grids_view_or_to_the_root_of_a_shallow_cell()
    {
        var c = Catalogue.Build();
        var effect = Ui.Rect("Spark", null!).gameObject;
        effect.SetActive(false);
        // Set on the template before the category is chosen, so that the cells made from it carry
        // the effect.
        c.cellTemplate.Get<Class2GridAdapterItem>().effectPrefab = effect;
        DressUpEvent.ChangeType(DressType.Hair);
        c.host.RunRealSeconds(1.2f);
        var cell = c.Cell(1);
        cell.BtnClick();
        // The effect is a copy of a switched-off object, so it has to be switched on as well as
        // placed at the cell.
        var spark = c.gridRoot.Parent().Child("Spark(Clone)");                    // cell, content, viewport, grid, its parent
        Assert.True(spark.gameObject.activeSelf);
        Assert.Equal(cell.transform.position, spark.position);

        var loose = Ui.Rect("Loose", null!).gameObject.AddComponent<Class2GridAdapterItem>();
        // This cell has a single ancestor, too few for the climb above, so the effect ends up
        // under that topmost object.
        Ui.Rect("Inner", loose.transform).gameObject.AddComponent<Class2GridAdapterItem>().effectPrefab = effect;
        loose.Child("Inner").Get<Class2GridAdapterItem>().BtnClick();
        Assert.NotNull(loose.transform.Find("Spark(Clone)"));
    }

    [Fact]
    public void Missing_data_and_a_missing_click_effect_are_logged_not_thrown()
    {
        var c = Catalogue.Build();
        var bar = new GameObject("Bar").AddComponent<DressClass1Manager>();
        c.items.dressClass2Data = null!;
        // Gives the bar, which has no data, time to start up and log its error before the item
        // manager is asked for a category.
        c.host.RunGameSeconds(0.2f);
        DressUpEvent.ChangeType(DressType.Hair);
        // Two in all: the bar without data and the item manager without offers.
        Assert.Equal(2, Debug.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "data is null!"));

        var cell = Ui.Rect("Cell", null!).gameObject.AddComponent<Class1GridAdapterItem>();
        cell.data = new DressClass1 { type = DressType.Coat };
        cell.BtnClick();
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no click effect"));
        // The click still changes the category after the warning, so a missing effect does not
        // stop it.
        Assert.Equal(DressType.Coat, c.items.dressType);
        Assert.NotNull(bar);
    }
}
