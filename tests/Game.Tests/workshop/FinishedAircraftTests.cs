using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>What a step leaves on the aircraft once it is done, and what the inspection puts on it.</summary>
public class FinishedAircraftTests
{
    /// <summary>How much of a picture shows: its colour's alpha times every canvas group above it; nothing when it is switched off.</summary>
    static float Seen(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return 0;
        float a = t.GetComponent<Image>()?.color.a ?? 1;
        for (var x = t; x != null; x = x.parent)
            if (x.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    /// <summary>Where the picture comes in the drawing of its canvas: later ones cover earlier ones.</summary>
    static int DrawIndex(Transform t) => t.root.Walk().ToList().IndexOf(t);

    static Vector3 Centre(RectTransform r)
    {
        var c = r.GetWorldCorners();
        return (c[0] + c[2]) * 0.5f;
    }

    static bool Covers(RectTransform r, Vector3 p)
    {
        var c = r.GetWorldCorners();
        float minX = c.Min(q => q.x), maxX = c.Max(q => q.x), minY = c.Min(q => q.y), maxY = c.Max(q => q.y);
        return p.x >= minX && p.x <= maxX && p.y >= minY && p.y <= maxY;
    }

    /// <summary>The sprite of the topmost picture that shows at <paramref name="p"/>.</summary>
    static string TopPictureAt(Vector3 p) =>
        EngineObject.FindObjectsOfType<Image>()
            .Where(i => i.sprite != null && Seen(i.transform) > 0.5f && Covers(i.rectTransform, p))
            .OrderBy(i => DrawIndex(i.transform)).Last().sprite!.name;

    // ---------------- weld marks ----------------

    /// <summary>Plays the scene up to the end of its welding passes and returns their hint packs.</summary>
    static Transform[] WeldThrough(BuildPlayer p, string scene)
    {
        switch (scene)
        {
            case "ZhanDouJi":
            {
                var m = EngineObject.FindObjectOfType<ZhanDouJiGameManager>()!;
                p.FitParts(m.kuangJia);
                p.UseTool(m.kuangJiaDianHan.dragItem, 2.3f);
                p.FitParts(m.gangBan);
                p.FitParts(m.qiLuoJia);
                p.UseTool(m.qiLuoJiaChuiZi.dragItem, 2.5f);
                p.UseTool(m.zhengTiDianHan.dragItem, 2.3f);
                return new[] { m.kuangJiaDianHan.tiShiPack, m.zhengTiDianHan.tiShiPack };
            }
            case "KeJi":
            {
                var m = EngineObject.FindObjectOfType<KeJiGameManager>()!;
                p.FitParts(m.diBanGame);
                p.UseTool(m.diBanXiuFuGame.dragItem, 2.5f);
                p.FitParts(m.yuanKuangJia);
                p.FitParts(m.shuKuangJia);
                p.FitParts(m.tiePi);
                p.UseTool(m.tiePiDianHanDragItem, 2.3f);
                return new[] { m.tiePiDianHanAnims[0].parent };
            }
            default:
            {
                var m = EngineObject.FindObjectOfType<ZhiShengJiGameManager>()!;
                p.FitParts(m.kuangJiaGame);
                p.UseTool(m.kuangJiaDianHanGame.dragItem, 2.3f);
                return new[] { m.kuangJiaDianHanGame.tiShiPack };
            }
        }
    }

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void Every_weld_spot_and_its_target_ring_go_once_the_spot_is_welded(string scene)
    {
        var p = new BuildPlayer(scene);
        var hints = WeldThrough(p, scene);
        p.host.RunGameSeconds(0.6f, p.Dt);

        var marks = hints.SelectMany(h => h.GetComponentsInChildren<Image>()).ToList();
        Assert.Contains(marks, i => i.sprite!.name == "tap_ring");
        Assert.Contains(marks, i => i.sprite!.name == "weld_spot");
        Assert.All(marks, i => Assert.True(Seen(i.transform) < 0.01f, i.name + " is left over the aircraft"));
        Assert.Empty(BuildPlayer.Complaints());
    }

    // ---------------- the hover-craft's floor bolts ----------------

    [Fact]
    public void The_hover_crafts_floor_bolts_stay_under_its_frames_and_skin()
    {
        var p = new BuildPlayer("KeJi");
        var m = EngineObject.FindObjectOfType<KeJiGameManager>()!;
        p.FitParts(m.diBanGame);
        p.UseTool(m.diBanXiuFuGame.dragItem, 2.5f);
        var bolts = m.diBanXiuFuGame.zhengTi.GetComponentsInChildren<Image>();
        Assert.Equal(3, bolts.Length);
        Assert.All(bolts, b => Assert.True(Seen(b.transform) > 0.99f, "the hammered bolts show on the floor"));

        p.FitParts(m.yuanKuangJia);
        p.FitParts(m.shuKuangJia);
        p.FitParts(m.tiePi);
        p.host.RunGameSeconds(1, p.Dt);
        // Each bolt is covered by the fitted skin, which draws after it.
        foreach (var bolt in bolts)
        {
            var at = Centre(bolt.rectTransform);
            var top = TopPictureAt(at);
            Assert.True(top == "keji_body" || top == "keji_wing", bolt.name + " shows " + top + " over the skin");
        }
    }
}
