/*
 * Checks scrolling lists, a paged table, a slider's fill and the builder that turns loose items
 * into a list, on a headless host with a chosen screen size. Scene makes the host, camera and
 * canvas, and List and Table build the hierarchies by hand. Components are added and given their
 * fields first, and a following host step lets them act on those fields. Pulls on a page are
 * imitated by writing the position of its content, while presses and drags go through the host's
 * pointer.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ScrollListTests
{
    static (HeadlessHost host, Canvas canvas) Scene(int screenWidth = 1920, int screenHeight = 1080)
    {
        // The log is silenced and emptied before the host exists, so lines from an earlier test do
        // not carry over into this one.
        Debug.ToConsole = false;
        Debug.ClearLines();
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas");
        // One frame runs before the scene is handed out, so tests add their components to a canvas
        // that has already been through a step.
        host.Step();
        return (host, canvas);
    }

    /// <summary>A list 200 × 600 scrolling along y with a content column 1200 high.</summary>
    static (ScrollRect list, RectTransform content) List(Canvas canvas)
    {
        var view = Ui.Image("list", canvas.transform, null, Vector2.zero, new Vector2(200, 600));
        var viewport = Ui.Fill("Viewport", view.transform);
        // The content is 600 units taller than the viewport, which leaves the list something to
        // scroll. With inertia off, a position changes by a drag or by code and does not drift on
        // afterwards.
        var content = Ui.Rect("Content", viewport, Vector2.zero, new Vector2(200, 1200));
        var list = view.gameObject.AddComponent<ScrollRect>();
        list.viewport = viewport;
        list.content = content;
        list.horizontal = false;
        list.inertia = false;
        return (list, content);
    }

    /// <summary>
    /// With a padding of 10, a row of 100 becomes 110. A row of 50 would come to 60 and is raised
    /// to the minimum of 70. The width stays at 180 in both cases.
    /// </summary>
    [Theory]
    [InlineData(50, 70)]
    [InlineData(100, 110)]
    public void Padding_adds_to_each_row_but_keeps_the_minimum_height(float height, float expected)
    {
        var (host, canvas) = Scene();
        var (list, content) = List(canvas);
        var row = Ui.Rect("row", content, Vector2.zero, new Vector2(180, height));
        var view = list.gameObject.AddComponent<SampleScrollView2>();
        view.padding = 10;
        host.Step();
        Assert.Equal(expected, row.rect.height, 3);
        Assert.Equal(180, row.rect.width, 3);
    }

    [Fact]
    public void A_list_shows_once_its_rows_are_made_and_to_top_glides_from_0_to_1_restarting_on_a_second_call()
    {
        var (host, canvas) = Scene();
        var (list, content) = List(canvas);
        var data = Ui.Rect("data", canvas.transform);
        // The source items sit under an inactive parent, so they do not show themselves and serve
        // as models for the clones in the rows.
        data.gameObject.SetActive(false);
        // The items are offset by (30, 30) so that the later check for a local position of zero
        // proves that each clone was put back to the middle of its row.
        for (int i = 0; i < 3; i++) Ui.Rect("item" + i, data, new Vector2(30, 30), new Vector2(50, 50));
        // A row left over from before. It must be gone once the list is filled, since exactly
        // three rows are expected below.
        Ui.Rect("oldRow", content);
        var view = list.gameObject.AddComponent<SampleScrollView>();
        view.dataParent = data;
        view.btnWidth = 180;
        view.btnHeight = 120;
        // The list is hidden as soon as the component is added, and it has taken its content from
        // the ScrollRect beside it. The rows come later, which is why dataParent and the button
        // sizes can still be set after AddComponent.
        Assert.Equal(0f, list.Get<CanvasGroup>().alpha);
        Assert.Same(content, view.content);

        host.Step();
        // One frame is not enough to show the list: it stays hidden while the rows are made and
        // appears within the next 0.05 s.
        Assert.Equal(0f, list.Get<CanvasGroup>().alpha);
        host.RunGameSeconds(0.05f);
        Assert.Equal(1f, list.Get<CanvasGroup>().alpha);
        var rows = content.GetAllChild().Select(r => Found.There(r)).ToList();
        Assert.Equal(new[] { "ButtonPack", "ButtonPack", "ButtonPack" }, rows.Select(r => r.name));
        Assert.All(rows, r => Assert.Equal(new Vector2(180, 120), r.sizeDelta));
        Assert.Equal(new[] { "item0(Clone)", "item1(Clone)", "item2(Clone)" }, rows.Select(r => r.GetChild(0).name));
        Assert.Equal(Vector3.zero, rows[0].GetChild(0).localPosition);

        view.ToTop();
        // Position 0 is the bottom and 1 the top. ToTop jumps to the bottom within the call and
        // glides up from there, being about half way after 0.25 s.
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);
        host.RunGameSeconds(0.25f);
        Assert.InRange(list.verticalNormalizedPosition, 0.4f, 0.6f);
        view.ToTop();                                                  // restarts from the bottom
        host.Step();
        // Had the second call let the first glide carry on, the position would be near one half
        // here.
        Assert.InRange(list.verticalNormalizedPosition, 0f, 0.1f);
        host.RunGameSeconds(0.5f);
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_release_lets_a_disabled_list_scroll_again()
    {
        var (host, canvas) = Scene();
        var (list, _) = List(canvas);
        list.gameObject.AddComponent<SampleScrollView2>();
        // The press lands near a corner of the screen, away from the centred list, so the release
        // counts wherever the pointer is.
        host.Press(new Vector2(100, 100));
        list.enabled = false;
        host.Step();
        Assert.False(list.enabled);
        host.Release();
        // The list is enabled again by the time Release returns, with no further step from the
        // test.
        Assert.True(list.enabled);
    }

    static (ScrollRectTable table, List<RectTransform> pageContents, RectTransform strip, RectTransform dots) Table(Canvas canvas, int pages)
    {
        var root = Ui.Fill("Table", canvas.transform);
        var strip = Ui.Fill("Strip", root);
        var contents = new List<RectTransform>();
        for (int i = 0; i < pages; i++)
        {
            // The pages fill the strip and lie on top of each other until the table sets them side
            // by side on its first step.
            var page = Ui.Fill("Page" + i, strip);
            var pageContent = Ui.Fill("Content", page);
            var scroll = page.gameObject.AddComponent<ScrollRectTableItem>();
            scroll.content = pageContent;
            // Unrestricted movement keeps a page's content where it is pulled to, so the sideways
            // offset can be read as a page turn.
            scroll.movementType = ScrollRect.MovementType.Unrestricted;
            contents.Add(pageContent);
        }
        var dots = Ui.Rect("Dots", root, new Vector2(0, -450), new Vector2(300, 40));
        // The dot serves as a prefab: it stays inactive and outside the Dots parent, so it is not
        // counted among the marks.
        var dot = Ui.Image("Dot", canvas.transform, null);
        dot.gameObject.SetActive(false);
        var table = root.gameObject.AddComponent<ScrollRectTable>();
        table.content = strip;
        table.indexMarkParent = dots;
        table.indexPrefab = dot.gameObject;
        // Two separate sprites are needed because tests tell a lit dot from a dark one by
        // comparing the sprite reference.
        table.lightImg = Sprite.FromTexture(new Texture2D(2, 2));
        table.darkImg = Sprite.FromTexture(new Texture2D(2, 2));
        return (table, contents, strip, dots);
    }

    [Fact]
    public void A_paged_table_places_pages_a_screen_apart_lights_the_current_dot_and_keeps_a_locked_first_page()
    {
        var (host, canvas) = Scene();
        var (table, _, strip, dots) = Table(canvas, 3);
        table.lockFirstPage = true;
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        table.changeIndexMsg = new MyMessage { TargetGO = receiver.gameObject };
        host.Step();

        Assert.Equal(new[] { 0f, 1920f, 3840f }, table.items.Select(p => ((RectTransform)p.transform).anchoredPosition.x));
        Assert.Equal(3, dots.childCount);
        // The three dots share the 300 units of their parent, 100 each.
        Assert.Equal(100f, ((RectTransform)dots.GetChild(0)).rect.width, 3);
        Assert.Equal(new[] { true, false, false }, table.indexImgs.Select(i => i.sprite == table.lightImg));

        table.MoveRight();                                            // already on the first page
        Assert.Equal(0, table.currentIndex);
        // MoveLeft pushes the strip to the left and so goes to the next page; MoveRight goes back.
        table.MoveLeft();
        host.RunGameSeconds(0.5f);
        Assert.Equal(1, table.currentIndex);
        Assert.Equal(-1920f, strip.localPosition.x, 1);
        Assert.Equal(new[] { false, true, false }, table.indexImgs.Select(i => i.sprite == table.lightImg));
        table.MoveRight();                                            // the first page cannot be returned to
        Assert.Equal(1, table.currentIndex);
        table.MoveLeft();
        table.MoveLeft();                                             // no page after the last
        Assert.Equal(2, table.currentIndex);
        // The messages stand for the two real changes, 0 to 1 and 1 to 2. The refused moves and
        // the first layout send none.
        Assert.Equal(2, receiver.calls.Count);
    }

    [Fact]
    public void On_a_1280_wide_screen_a_page_turns_past_51_units_of_sideways_pull_at_most_once_a_second()
    {
        var (host, canvas) = Scene(1280, 720);
        var (table, contents, _, _) = Table(canvas, 3);
        host.Steps(2);
        var page0 = contents[0];

        // The threshold lies between 51 and 52 units on this screen: a pull of 51 leaves the page
        // and one of 52 turns it.
        page0.anchoredPosition = new Vector2(-51, 0);                 // not past the threshold
        host.Step();
        Assert.Equal(0, table.currentIndex);
        page0.anchoredPosition = new Vector2(-52, 0);
        host.Step();
        Assert.Equal(1, table.currentIndex);
        page0.anchoredPosition = new Vector2(-80, 0);                 // within the second: ignored
        host.Step();
        Assert.Equal(1, table.currentIndex);
        host.RunGameSeconds(1);
        // The pull is again on page 0 although page 1 is current, so the offset of a page that is
        // not in view can turn the table too.
        page0.anchoredPosition = new Vector2(-90, 0);
        host.Step();
        Assert.Equal(2, table.currentIndex);

        var page2 = contents[2];
        // This pull counts although page 0 turned the table less than a second ago, so the
        // one-second wait after a turn is not shared between the pages.
        page2.anchoredPosition = new Vector2(60, 0);                  // pulled the other way: the previous page
        host.Step();
        Assert.Equal(1, table.currentIndex);

        table.canDragMove = false;
        // Waiting 1.1 s rules out the one-second limit, so canDragMove is what holds the page.
        // Otherwise the pull to the right would lead to page 0.
        host.RunGameSeconds(1.1f);
        page2.anchoredPosition = new Vector2(90, 0);
        host.Step();
        Assert.Equal(1, table.currentIndex);
    }

    /// <summary>
    /// The comparison is strict: a value equal to the threshold of 0.05 hides the fill and 0.06
    /// shows it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.05f, false)]
    [InlineData(0.06f, true)]
    [InlineData(1f, true)]
    public void The_slider_fill_shows_only_above_the_threshold(float value, bool shown)
    {
        var (host, canvas) = Scene();
        var sliderRect = Ui.Rect("slider", canvas.transform, Vector2.zero, new Vector2(400, 40));
        var fill = Ui.Image("Fill", sliderRect, null);
        var slider = sliderRect.gameObject.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fill.transform;
        // Starting at 0.5 puts the fill on show, so the hidden cases prove that it is switched off
        // and did not merely start that way.
        slider.value = 0.5f;
        var filler = sliderRect.gameObject.AddComponent<SliderFiller>();
        filler.threshold = 0.05f;
        host.Step();
        Assert.True(fill.gameObject.activeSelf);

        slider.value = value;
        host.Step();
        Assert.Equal(shown, fill.gameObject.activeSelf);
    }

    [Fact]
    public void The_creater_turns_a_column_of_items_into_a_list_from_the_template_whose_items_drag_out()
    {
        var (host, canvas) = Scene();
        // The template is registered before EditorInit, which builds its list from it.
        SampleScrollViewTemplate.Register();
        var picker = Ui.Rect("Picker", canvas.transform, new Vector2(-700, 0), new Vector2(300, 1000));
        var bg = Ui.Image("BG", canvas.transform, null, new Vector2(500, 0), new Vector2(300, 1000));
        for (int i = 0; i < 3; i++) Ui.Image("part" + i, picker, null, new Vector2(0, 200 * i), new Vector2(120, 150));
        var creater = picker.gameObject.AddComponent<SampleScrollViewCreater>();
        creater.BG = (RectTransform)bg.transform;
        host.Step();

        creater.EditorInit();
        Assert.Equal(3, creater.items.Count);
        Assert.Equal(300f, creater.itemWidth, 3);                    // rows as wide as the list
        // The helper parent used while building is gone afterwards, and the cloned background
        // comes first among the children, which puts it behind the list.
        Assert.Null(picker.Find("ItemsParent"));
        Assert.Equal("BG(Clone)", picker.GetChild(0).name);
        var list = creater.sampleScrollView;
        Assert.Equal("SampleScrollView", list.gameObject.name);
        Assert.Equal(new Vector2(300, 850), ((RectTransform)list.transform).sizeDelta);
        var rows = list.content.GetAllChild().Select(r => Found.There(r)).ToList();
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.Equal("ButtonPack", r.name));
        // The three rows divide the list height evenly, 850 / 3 or about 283.3 each, whatever the
        // items' own height of 150.
        Assert.Equal(new Vector2(300, 850 / 3f), rows[0].sizeDelta);
        var item = rows[0].GetChild(0);
        Assert.Equal("part0", item.name);
        var template = item.Child("Prefab");
        Assert.False(template.gameObject.activeSelf);
        Assert.NotNull(template.GetComponent<DragBtn>());
        // The template carries the draggable part without the creater, so a copy pulled out of the
        // list does not hand out copies in its turn.
        Assert.Null(template.GetComponent<DragBtnCreater>());
        Assert.Same(template.gameObject, item.Get<DragBtnCreater>().prafeb);

        host.RunGameSeconds(0.1f);
        Assert.Equal(1f, list.Get<CanvasGroup>().alpha);
        var from = HeadlessHost.WorldToScreen(item.position);
        host.Drag(from, from + new Vector2(40, 0), 10, release: false);
        // Checked while the pointer is still down. The search passes over inactive objects, so the
        // template's own DragBtn is not counted and the one found is the copy being dragged.
        Assert.Single(EngineObject.FindObjectsOfType<DragBtn>());
        host.Release();
    }
}
