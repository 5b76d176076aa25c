using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>What the open level-clear view covers on screen, and the check that the child's work lies clear of it.</summary>
static class LevelClearCheck
{
    /// <summary>The screen box round a rectangle, turned or not.</summary>
    public static (Vector2 min, Vector2 max) Box(RectTransform rt)
    {
        var points = rt.GetWorldCorners().Select(c => HeadlessHost.WorldToScreen(c)).ToList();
        return (new Vector2(points.Min(p => p.x), points.Min(p => p.y)), new Vector2(points.Max(p => p.x), points.Max(p => p.y)));
    }

    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.x < b.max.x && b.min.x < a.max.x && a.min.y < b.max.y && b.min.y < a.max.y;

    /// <summary>The drawn parts of the open level-clear view (ribbon, words, stars, buttons), the dimming aside.</summary>
    public static List<Graphic> Marks()
    {
        var view = Found.There(VictoryView.Instance);
        Assert.True(view.mainView.Get<ViewItemDisplay>().isShowing, "the level-clear view is not open");
        return view.mainView.GetComponentsInChildren<Graphic>().Where(g => g.name != "Dim" && g.enabled && g.color.a > 0).ToList();
    }

    /// <summary>Drawn to be seen: active, enabled, not clear, and neither faded out nor shrunk away by what holds it.</summary>
    public static bool Visible(Graphic g)
    {
        if (!g.gameObject.activeInHierarchy || !g.enabled || g.color.a <= 0) return false;
        for (var t = g.transform; t != null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is { } group && group.alpha <= 0.01f) return false;
            if (MathF.Abs(t.localScale.x) < 0.01f || MathF.Abs(t.localScale.y) < 0.01f) return false;
        }
        return true;
    }

    /// <summary>The shown parts of the child's work under <paramref name="work"/>.</summary>
    public static List<RectTransform> Shown(Transform work) =>
        work.GetComponentsInChildren<Graphic>().Where(Visible).Select(g => (RectTransform)g.transform).ToList();

    /// <summary>The names of what still shows on the scene's main panel besides the work and its <paramref name="scenery"/>.</summary>
    public static List<string> LeftOver(Transform work, params string[] scenery) =>
        Found.Object("Canvas/Layout/MainView").GetComponentsInChildren<Graphic>().Where(Visible)
            .Where(g => !g.transform.IsChildOf(work) && !scenery.Contains(g.name)).Select(g => g.name).ToList();

    /// <summary>Every piece of <paramref name="work"/> lies on the screen and under none of the level-clear view's marks.</summary>
    public static void AssertShownWhole(IEnumerable<RectTransform> work)
    {
        var marks = Marks();
        var screen = (Vector2.zero, new Vector2(Screen.width, Screen.height));
        foreach (var piece in work)
        {
            var box = Box(piece);
            Assert.True(box.min.x >= screen.Item1.x - 1 && box.min.y >= screen.Item1.y - 1
                && box.max.x <= screen.Item2.x + 1 && box.max.y <= screen.Item2.y + 1, piece.name + " is off the screen: " + box);
            foreach (var mark in marks)
                Assert.False(Overlap(box, Box((RectTransform)mark.transform)), piece.name + " lies under the level-clear view's " + mark.name);
        }
    }
}
