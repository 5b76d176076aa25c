/*
 * Builds the scene that the catalogue tests share and offers helpers to read it back. The static
 * constructor registers the icon templates once, and Build then creates the host, the model, the
 * data and the item grid, wires them together and takes one step so that the components start.
 * Tests go on to send events or taps, and use ShownIds, Cell and Worn to see what the grid shows
 * and what the model wears.
 */
using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>
/// A small catalogue dress-up: a model with a Hair slot of three tagged garments (ids 0 to 2) and a Coat slot of
/// two, an item grid of 3 × 180-unit cells in a 600 × 400 view, and the three data assets.
/// Icon templates "Test/DressIcon/{type}{id}" are 150 units tall.
/// </summary>
sealed class Catalogue
{
    public HeadlessHost host = null!;
    public DressModelManager model = null!;
    public DressClass2Manager items = null!;
    public BasicGridAdapter grid = null!;
    public DressData data = null!;
    public DressClass2Data offers = null!;
    public Transform hairSlot = null!, coatSlot = null!;
    public GameObject cellTemplate = null!;
    public RectTransform gridRoot = null!;

    public static string IconPath(DressType type, int id) => $"Test/DressIcon/{type}{id}";

    static Catalogue()
    {
        foreach (var type in new[] { DressType.Hair, DressType.Coat })
            for (int id = 0; id < 40; id++)
            {
                // Worked out here, inside the loop, because the template function runs later and
                // would then see the final value of the shared loop variable id.
                var path = IconPath(type, id);
                Resources.RegisterTemplate(path, () =>
                {
                    var rt = Ui.Rect(path, null!, size: new Vector2(120, 150));
                    rt.gameObject.AddComponent<Image>();
                    return rt.gameObject;
                });
            }
    }

    /// <summary>
    /// The parameter sets how many hair garments the data and the offer hold. The model keeps its
    /// three, so a higher id can be listed and scrolled to but has no garment to put on.
    /// </summary>
    public static Catalogue Build(int hairGarments = 3)
    {
        Debug.ToConsole = false;
        var c = new Catalogue { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        // Drops the messages of the registration, so that tests can count log lines.
        Debug.ClearLines();
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.transform;
        new GameObject("Particles", true).AddComponent<ParticleManager>();

        // The model.
        var modelRect = Ui.Rect("Model", root, new Vector2(-600, 0), new Vector2(400, 800));
        c.model = modelRect.gameObject.AddComponent<DressModelManager>();
        c.hairSlot = Slot(modelRect, "Hair", 3);
        c.coatSlot = Slot(modelRect, "Coat", 2);
        // Hair goes in through transform1 and Coat through transform2, so two different slots of
        // an entry are in use.
        c.model.entityPaths.Add(new EntityPath { dressType = DressType.Hair, transform1 = c.hairSlot });
        c.model.entityPaths.Add(new EntityPath { dressType = DressType.Coat, transform2 = c.coatSlot });

        // The data.
        c.data = new DressData();
        var hair = new DressDataList { type = DressType.Hair };
        for (int id = 0; id < hairGarments; id++) hair.dressItems.Add(new DressDataItem { id = id, iconPrefab = IconPath(DressType.Hair, id) });
        c.data.AddItem(hair);
        var coat = new DressDataList { type = DressType.Coat };
        for (int id = 0; id < 2; id++) coat.dressItems.Add(new DressDataItem { id = id, iconPrefab = IconPath(DressType.Coat, id) });
        c.data.AddItem(coat);
        c.offers = new DressClass2Data();
        c.offers.AddItem(new DressClass2 { type = DressType.Hair, dressItems = Enumerable.Range(0, hairGarments).ToList() });
        // The order 1, 0 differs from that of the data, which shows whether the grid follows the
        // offer.
        c.offers.AddItem(new DressClass2 { type = DressType.Coat, dressItems = new() { 1, 0, 7 } });   // 7 is not in the data
        c.offers.AddItem(new DressClass2 { type = DressType.Coat, dressItems = new() { 0 } });        // a later offer is ignored

        // The item grid.
        var panel = Ui.Rect("ItemPanel", root, new Vector2(300, 0), new Vector2(600, 400));
        var gridImage = Ui.Image("ItemGrid", panel, null, Vector2.zero, new Vector2(600, 400), new Color(1, 1, 1, 0));
        c.gridRoot = gridImage.rectTransform;
        var viewport = Ui.Fill("Viewport", c.gridRoot);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", viewport, size: Vector2.zero);
        var scroll = gridImage.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        c.cellTemplate = CellTemplate();
        c.grid = gridImage.gameObject.AddComponent<BasicGridAdapter>();
        c.grid.cellPrefab = c.cellTemplate;
        // Three cells of 180 take up 540 of the 600 units, so a line fits the view.
        c.grid.cellsPerLine = 3;

        c.items = panel.gameObject.AddComponent<DressClass2Manager>();
        c.items.dressData = c.data;
        c.items.dressClass2Data = c.offers;
        c.items.gridAdapter = c.grid;
        // Sits on the same object as the item manager, where the tests look for it.
        panel.gameObject.AddComponent<ViewItemDisplay>();
        // Comes last because start-up needs the references assigned above.
        c.host.Step();
        return c;
    }

    static Transform Slot(RectTransform model, string name, int garments)
    {
        var slot = Ui.Rect("Entity1_" + name, model, size: new Vector2(300, 300));
        for (int id = 0; id < garments; id++)
        {
            var g = Ui.Rect(name + id, slot, size: new Vector2(100, 100));
            g.gameObject.AddComponent<DataInt>().TypeId = id;
            // Garment 0 is the one worn at the start, so a slot nobody has touched reads as
            // "Hair0" or "Coat0".
            g.gameObject.SetActive(id == 0);
        }
        // Has no DataInt, so it is no garment. Dressing must leave it alone and Worn skips it.
        Ui.Rect("Untagged", slot);
        return slot;
    }

    static GameObject CellTemplate()
    {
        var cell = Ui.Rect("Cell", null!, size: new Vector2(180, 180));
        var go = cell.gameObject;
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        go.AddComponent<LayoutElement>().preferredWidth = 180;
        var light = Ui.Rect("Light", cell, size: new Vector2(190, 190));
        light.gameObject.SetActive(false);
        var item = go.AddComponent<Class2GridAdapterItem>();
        item.selectedLightGO = light.gameObject;
        // The template stays switched off, so it is never shown or tapped itself. It has no child
        // named "slot": that one appears when a cell is filled.
        go.SetActive(false);
        return go;
    }

    /// <summary>The ids shown by the cells in view, in order.</summary>
    public List<int> ShownIds() => Enumerable.Range(0, grid.VisibleItemsCount)
        .Select(i => Found.There(grid.GetItemViewsHolder(i)!.gridAdapterItem).itemId).ToList();

    /// <summary>
    /// Takes a position among the cells in view and not an item index; the two differ once a long
    /// list has been scrolled.
    /// </summary>
    public Class2GridAdapterItem Cell(int visibleIndex) => Found.There(grid.GetItemViewsHolder(visibleIndex)!.gridAdapterItem);

    /// <summary>The names of the active tagged garments of a slot.</summary>
    public static List<string> Worn(Transform slot) => Enumerable.Range(0, slot.childCount).Select(slot.GetChild)
        .Where(t => t.GetComponent<DataInt>() != null && t.gameObject.activeSelf).Select(t => t.name).ToList();
}
