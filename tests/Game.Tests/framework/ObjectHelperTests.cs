/*
 * Pins down small helpers that find nodes, switch and create objects, pick and sort elements,
 * convert 2D positions and compare grid points. Apart from the Point test, each test starts from a
 * new host, builds the few objects it needs and calls the helper directly. No frame is stepped, so
 * a helper's effect must be complete when it returns.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class TreeSearchTests
{
    [Fact]
    public void FindChild_falls_back_to_the_lower_case_name()
    {
        Fw.NewHost();
        var parent = new GameObject("panel").transform;
        var button = Fw.Child(parent, "button");

        Assert.Same(button.transform, TransformSelecter.FindChild(parent, "Button"));
        Assert.Null(TransformSelecter.FindChild(parent, "Missing"));
        // The names are tried in turn: "Nothing" matches no child, then "BUTTON" finds "button"
        // through its lower-case form.
        Assert.Same(button.transform, parent.FindFuzzy("Nothing", "BUTTON"));
    }

    /// <summary>
    /// Each row leaves out the earlier winners, which fixes the order as _Button, _Btn, _button,
    /// _btn. The capitalised short form therefore beats the lower-case long one, and the bare name
    /// alone gives null.
    /// </summary>
    [Theory]
    [InlineData("go_Button,go_Btn", "go_Button")]
    [InlineData("go_Btn,go_button", "go_Btn")]
    [InlineData("go_button,go_btn", "go_button")]
    [InlineData("go_btn", "go_btn")]
    [InlineData("go", null)]
    public void FindButton_tries_the_suffixes_in_order(string present, string? expected)
    {
        Fw.NewHost();
        foreach (var n in present.Split(',')) new GameObject(n);

        var found = GameObjectSelecter.FindButton("go");

        Assert.Equal(expected, found == null ? null : found.name);
    }

    [Fact]
    public void Start_name_searches_go_through_all_depths_ignoring_case()
    {
        Fw.NewHost();
        var root = new GameObject("root").transform;
        var item1 = Fw.Child(root, "Item1");
        var item2 = Fw.Child(item1.transform, "item2");
        var other = Fw.Child(root, "Other");
        var item3 = Fw.Child(other.transform, "ITEM_x");

        // The order is depth first: Item1, its child item2, then ITEM_x. "Other" does not match,
        // yet its children are still searched.
        Assert.Equal(new[] { item1.transform, item2.transform, item3.transform }, root.FindAllChildWithStartName("iTem"));
        // Keeps item2 alone: Item1 and ITEM_x share the start of the name but contain no 2.
        Assert.Equal(new[] { item2.transform }, root.FindAllChildWith("item", "2"));
        Assert.Equal(new[] { item3.transform }, root.FindChilds("ITEM_x"));
    }

    [Fact]
    public void SetActive_changes_only_what_differs_and_the_array_form_keeps_one_active()
    {
        Fw.NewHost();
        var gos = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
        var counter = gos[0].AddComponent<FwEnableCounter>();

        GameObjectTools.SetActive(gos[0], true);
        // The single enable comes from adding the component; activating an object that is already
        // active must not add a second.
        Assert.Equal((1, 0), (counter.enables, counter.disables));

        GameObjectTools.SetActive(gos, 1);
        Assert.Equal(new[] { false, true, false }, gos.Select(g => g.activeSelf));
        // An index that matches no element switches the whole array off.
        GameObjectTools.SetActive(gos, -1);
        Assert.All(gos, g => Assert.False(g.activeSelf));
        // A null object must be ignored without an exception. The cast picks the single-object
        // overload, as a bare null would also fit the array one.
        GameObjectTools.SetActive((GameObject)null!, true);
    }

    [Fact]
    public void CreateEntity_copies_the_template_under_the_parent_without_the_clone_suffix()
    {
        Fw.NewHost();
        Resources.RegisterTemplate("FwTest/Thing", () =>
        {
            var t = new GameObject("Thing");
            // The template has an offset and a scale of its own, so the checks below can tell that
            // both were reset.
            t.transform.localPosition = new Vector3(3, 4, 0);
            t.transform.localScale = new Vector3(2, 2, 2);
            return t;
        });
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(1, 1, 0);

        var made = Found.There(GameObjectTools.CreateEntity("FwTest/Thing", parent));

        Assert.Equal("Thing", made.name);
        Assert.Same(parent, made.transform.parent);
        // A zero local position puts the copy at the parent's (1, 1, 0) and drops the template's
        // (3, 4, 0).
        Assert.Equal(Vector3.zero, made.transform.localPosition);
        Assert.Equal(Vector3.one, made.transform.localScale);
        // An unknown path gives null and a log line rather than an exception, so callers must
        // check the result.
        Assert.Null(GameObjectTools.CreateEntity("FwTest/Missing", parent));
        Assert.Contains(Debug.Lines, l => l.Text == "不存在的prefab");
    }

    [Fact]
    public void GetOrAddComponent_adds_once_and_by_name_resolves_game_types()
    {
        Fw.NewHost();
        GameAssembly.Register();
        var go = new GameObject("host");

        var info = go.GetOrAddComponent<GameObjectInfo>();
        Assert.Same(info, go.GetOrAddComponent<GameObjectInfo>());
        // The lookup by name finds the component added through the generic form, so mixing the two
        // does not create a second one.
        Assert.Same(info, go.GetOrAddComponentWithName("GameObjectInfo"));
        Assert.IsType<DataInt>(go.AddComponentWithName("DataInt"));
        // An unknown type name gives null rather than an exception.
        Assert.Null(go.AddComponentWithName("NoSuchComponent"));
    }
}

public class CollectionToolTests
{
    /// <summary>
    /// A count above the five elements is capped, so 8 gives 5, and 0 gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(8, 5)]
    [InlineData(0, 0)]
    public void GetRandomItem_with_a_count_takes_distinct_elements(int count, int expected)
    {
        Fw.NewHost();
        var items = new[] { "a", "b", "c", "d", "e" };

        var picked = ArrayTools.GetRandomItem(items, count);

        Assert.Equal(expected, picked.Count);
        // The source strings all differ, so a lower distinct count would mean that an element was
        // picked twice.
        Assert.Equal(expected, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, items));
    }

    [Fact]
    public void GetRandomItem_of_an_empty_collection_is_the_default()
    {
        Fw.NewHost();
        Assert.Null(ArrayTools.GetRandomItem(Array.Empty<string>()));
        // For a value type the default is 0, so a caller cannot tell an empty list from one whose
        // picked element was 0.
        Assert.Equal(0, ArrayTools.GetRandomItem(new List<int>()));
        Assert.Equal("only", ArrayTools.GetRandomItem(new[] { "only" }));
        Assert.Null(Array.Empty<Transform>().GetRandomTran());
    }

    [Fact]
    public void Sort_orders_objects_by_name_and_keeps_other_kinds_as_they_are()
    {
        Fw.NewHost();
        var gos = new List<GameObject> { new("b"), new("a"), new("c") };

        Assert.Equal(new[] { "a", "b", "c" }, ArrayTools.Sort(gos).Select(g => g.name));
        Assert.Equal(new[] { 3, 1, 2 }, ArrayTools.Sort(new List<int> { 3, 1, 2 }));
        // Strings are sorted by their own value; of the three kinds tried here, only the ints keep
        // their given order.
        Assert.Equal(new[] { "x", "y" }, ArrayTools.Sort(new List<string> { "y", "x" }));
    }
}

public class GeometryToolTests
{
    /// <summary>
    /// Angles run counter-clockwise from the positive x axis and are read back from 0 up to 360, so
    /// the direction (1, -1) is 315 rather than -45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1, 315)]
    public void LookAt_turns_about_z_towards_the_target(float dx, float dy, float degrees)
    {
        Fw.NewHost();
        var self = new GameObject("self").transform;
        // Placed away from the origin, so the angle comes out right only if it is taken from the
        // difference of the two positions.
        self.position = new Vector3(2, 3, 0);
        var target = new GameObject("target").transform;
        target.position = new Vector3(2 + dx, 3 + dy, 0);

        Transform2D.LookAt(self, target);

        Assert.Equal(degrees, self.eulerAngles.z, 2);
    }

    [Fact]
    public void GetClosestTran_skips_nodes_without_a_2D_collider()
    {
        Fw.NewHost();
        var self = new GameObject("self").transform;
        Transform At(float x, bool collider)
        {
            var go = new GameObject("n" + x);
            go.transform.position = new Vector3(x, 0, 0);
            if (collider) go.AddComponent<BoxCollider2D>();
            return go.transform;
        }
        var near = At(1, false);
        var mid = At(3, true);
        var far = At(5, true);

        // The node at distance 1 has no collider, so the one at 3 wins; if no node with a collider
        // is left, the result is null.
        Assert.Same(mid, VectorTools.GetClosestTran(self, new[] { far, near, mid }));
        Assert.Null(VectorTools.GetClosestTran(self, new[] { near }));
        // GetClosestChild has no collider condition, so here the node at distance 1 wins.
        Assert.Same(near, self.GetClosestChild(new List<Transform> { far, near, mid }));
    }

    [Fact]
    public void One_UI_unit_is_a_hundredth_of_a_world_unit_and_the_screen_centre_is_under_the_camera()
    {
        Fw.NewHost();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(2, 3, 0);

        Assert.Equal(0.5f, CoordinateConversion.UIDistance2World * 50, 5);
        var centre = CoordinateConversion.Screen2World(new Vector3(960, 540, 7));
        Assert.Equal((2f, 3f), (centre.x, centre.y));
        var corner = CoordinateConversion.Screen2World(new Vector3(1920, 1080, 0));
        // The corner is 960 by 540 pixels from the screen centre, which is 9.6 by 5.4 world units;
        // adding the camera's (2, 3) gives (11.6, 8.4).
        Assert.Equal(11.6f, corner.x, 4);
        Assert.Equal(8.4f, corner.y, 4);
    }

    [Fact]
    public void Screen2UI_and_the_corners_project_through_the_canvas_camera()
    {
        Fw.NewHost();
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        var canvasGo = new GameObject("Canvas", true);
        canvasGo.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.worldCamera = cam;
        var child = Fw.Child(canvasGo.transform, "child");
        child.AddComponent<RectTransform>();

        var ui = CoordinateConversion.Screen2UI(new Vector3(1060, 490, 0), canvas);
        // UI positions count from the screen centre at (960, 540): 1060 - 960 = 100 and 490 - 540
        // = -50. The canvas scale of 0.01 set above turns world units back into those UI units.
        Assert.Equal(100f, ui.x, 3);
        Assert.Equal(-50f, ui.y, 3);

        var lb = CoordinateConversion.GetLeftBottom((RectTransform)child.transform);
        var rt = CoordinateConversion.GetRightTop(canvas);
        // Half the screen, 960 by 540 units, times 0.01 gives 9.6 by 5.4. Rounding to three
        // decimals absorbs float error in the exact tuple comparison.
        Assert.Equal((-9.6f, -5.4f), (MathF.Round(lb.x, 3), MathF.Round(lb.y, 3)));
        Assert.Equal((9.6f, 5.4f), (MathF.Round(rt.x, 3), MathF.Round(rt.y, 3)));
        // A null canvas gives zero, not an exception.
        Assert.Equal(Vector2.zero, CoordinateConversion.Screen2UI(Vector3.zero, null!));
    }
}

public class PointTests
{
    [Fact]
    public void Point_rounds_halves_to_even_and_compares_by_value()
    {
        // Both halves go to the even neighbour, 2.5 to 2 and 3.5 to 4; rounding halves up would
        // give 3 and 4.
        var p = new Point(2.5f, 3.5f);
        Assert.Equal((2, 4), (p.x, p.y));
        Assert.True(p.Equals(p.Copy(), new Point(2, 4)));
        Assert.False(p.Equals(p, new Point(2, 5)));
        // The value fits 2 × 10000 + 4, built from the coordinates alone, so points that compare
        // equal also hash alike.
        Assert.Equal(20004, p.GetHashCode(p));
    }
}
