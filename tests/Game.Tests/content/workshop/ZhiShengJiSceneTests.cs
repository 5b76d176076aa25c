using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ZhiShengJiSceneTests
{
    [Fact]
    public void The_helicopter_is_built_painted_and_decorated_and_its_looks_and_picture_are_saved_before_the_level_clear_view()
    {
        var p = new BuildPlayer("ZhiShengJi");
        PlayThrough(p);
        Assert.Equal("ZhiJian", p.NextScene());
        Assert.Empty(BuildPlayer.Complaints());
    }

    /// <summary>The tutorial hand shows a tap at <paramref name="t"/>.</summary>
    static bool HintAt(Transform t) => Found.There(Guide.Instance).hand.activeSelf && (Guide.Instance.hand.transform.position - t.position).magnitude < 0.01f;

    /// <summary>The selection glow stands behind the paint pot <paramref name="pot"/>, centred on it.</summary>
    static void AssertMarked(GameObject pot)
    {
        var glow = ItemSelectEffectBG.Instance.transform;
        Assert.True(glow.gameObject.activeInHierarchy, "the chosen colour is not marked");
        Assert.Same(pot.transform.parent, glow.parent);
        Assert.True(glow.GetSiblingIndex() < pot.transform.GetSiblingIndex(), "the mark covers the pot");
        Assert.True((glow.position - pot.transform.position).magnitude < 0.01f, "the mark is not at the pot");
    }

    /// <summary>A screen point on the picture of <paramref name="part"/> that lies in the box of <paramref name="other"/> but off its picture.</summary>
    static Vector2 PictureOnlyOf(YouQiItem part, YouQiItem other)
    {
        static bool Drawn(YouQiItem p, Vector2 at) => p.Get<Image>().IsRaycastLocationValid(at, p.Get<Image>().canvas?.eventCamera);
        var rect = ((RectTransform)part.transform).rect;
        for (float y = rect.yMax; y > rect.yMin; y -= 4)
            for (float x = rect.xMin; x < rect.xMax; x += 4)
            {
                var world = part.transform.TransformPoint(new Vector3(x, y, 0));
                var at = HeadlessHost.WorldToScreen(world);
                if (Drawn(part, at) && !Drawn(other, at) && other.Get<BoxCollider2D>().OverlapPoint(world)) return at;
            }
        throw new InvalidOperationException($"no point of {part.name}'s picture lies in {other.name}'s box off its picture");
    }

    /// <summary>Builds, paints and decorates the helicopter, up to its level-clear view with its looks and picture saved.</summary>
    internal static void PlayThrough(BuildPlayer p)
    {
        var m = Found.Any<ZhiShengJiGameManager>();
        p.Watch(m.kuangJiaDianHanGame.finEvent, "welded");
        p.Watch(Found.There(m.tiePiGame.GetFinEvent()), "skin done");
        p.Watch(m.weiXuanChuiZiGame.finEvent, "assembled");
        p.Watch(m.jiWeiGame.finEvent, "last look");
        p.Watch(m.finEvent, "finished");
        var picture = Texture2DSL.PicturePath(ZhiShengJiScene.PictureName)!;
        if (File.Exists(picture)) File.Delete(picture);

        p.FitParts(m.kuangJiaGame);
        p.UseTool(m.kuangJiaDianHanGame.dragItem, 2.3f);
        // The weld's end opens the skin at once.
        p.Until(() => m.tiePiGame.Get<ViewItemDisplay>().isShowing, "the skin");
        Assert.Equal(0f, p.Now - p.TimeOf("welded"), 1);
        p.FitParts(m.tiePiGame);
        // The hammer comes 1.5 + 1 s after the skin, and shows itself half a second after that.
        p.Until(() => m.tiePiChuiZiGame.dragItem.isActive, "the hammer");
        Assert.Equal(3f, p.Now - p.TimeOf("skin done"), 1);
        p.UseTool(m.tiePiChuiZiGame.dragItem, 2.5f);
        // The rotor is a thin line: the press lands above it, on its touch area.
        p.FitParts(m.luoXuanJiangGame, grab: new Vector2(0, 40));
        Assert.True(m.luoXuanJiangCenterView.isShowing);
        p.UseTool(m.luoXuanJiangChuiZiGame.dragItem, 2.5f);
        p.FitParts(m.weiXuanGame);
        p.UseTool(m.weiXuanChuiZiGame.dragItem, 2.5f);

        p.Until(() => m.zhuangShiPack.activeSelf, "the decoration pack");
        Assert.Equal(2f, p.Now - p.TimeOf("assembled"), 1);
        Assert.False(m.zuZhuangPack.activeSelf);

        // The bucket: a hint taps a paint pot; pick a colour (it is marked, and the hint moves to a part) and hold it on the rotor.
        var bucket = m.youQiTongGame;
        var guide = Found.There(Guide.Instance);
        p.Until(() => bucket.isPlaying && m.nextBtn.Get<ViewItemDisplay>().isShowing, "the bucket");
        Assert.True(HintAt(bucket.ColorSelectBtns[0].transform), "no hint at the paint pots");
        p.host.RunGameSeconds(1, p.Dt);
        p.Tap(bucket.ColorSelectBtns[4].transform);
        AssertMarked(bucket.ColorSelectBtns[4]);
        Assert.True(HintAt(bucket.useGuide.clickTran), "no hint at a part to paint");
        Assert.NotNull(bucket.useGuide.clickTran.GetComponent<YouQiItem>());
        var rotor = Found.Object<YouQiItem>("Rotor");
        p.host.Press(HeadlessHost.ScreenOf(rotor));
        p.host.Steps(5);
        p.host.Release();
        Assert.True(rotor.colorTrans[4].gameObject.activeSelf);
        Assert.False(rotor.colorTrans[0].gameObject.activeSelf);
        // The engine stands under the rotor's box: a tap on the engine's picture there fills the engine alone.
        var engine = Found.Object<YouQiItem>("Engine");
        var onEngine = PictureOnlyOf(engine, rotor);
        p.Tap(bucket.ColorSelectBtns[1].transform);
        p.host.Tap(onEngine);
        Assert.True(engine.colorTrans[1].gameObject.activeSelf, "the engine was not filled");
        Assert.True(rotor.colorTrans[4].gameObject.activeSelf, "the rotor took the engine's paint");
        Assert.All(Found.Object<YouQiItem>("TailRotor").colorTrans, c => Assert.False(c.gameObject.activeSelf));
        p.Tap(m.nextBtn);

        // The brush: pick a colour and paint a stroke across the body.
        var brush = m.huaBiGame;
        p.Until(() => brush.isPlaying && m.nextBtn.Get<ViewItemDisplay>().isShowing, "the brush");
        Assert.True(HintAt(brush.ColorSelectBtns[0].transform), "no hint at the brush's paint pots");
        p.host.RunGameSeconds(1, p.Dt);
        p.Tap(brush.ColorSelectBtns[0].transform);
        AssertMarked(brush.ColorSelectBtns[0]);
        // The hint strokes across the body.
        Assert.True(guide.isLineGuide && guide.hand.activeSelf, "no stroke hint on the body");
        var canvas = brush.huaBuGO.Get<HuaBuItem>();
        foreach (var end in new[] { brush.useGuide.dragItemTran, brush.useGuide.dragTargetTran })
            Assert.True(canvas.Get<BoxCollider2D>().OverlapPoint(end.position), end.name + " is off the body");
        var centre = HeadlessHost.ScreenOf(canvas);
        p.host.Drag(centre - new Vector2(150, 0), centre + new Vector2(150, 0), 10);
        p.host.Step();
        var red = canvas.map.GetPixel(canvas.width / 2, canvas.height / 2);
        Assert.True(red.r > 0.9f && red.g < 0.5f && red.a > 0.9f, "painted " + red);
        p.Tap(m.nextBtn);

        var pickers = new[] { m.chuangGame, m.menGame, m.xiaoZhuangShiGame, m.qiLuoJiaShiGame, m.jiWeiGame };
        for (int i = 0; i < pickers.Length; i++) p.Decorate(pickers[i], i % 3);

        p.Until(() => p.log.Any(l => l.what == "finished"), "the level-clear view");
        Assert.Equal(3.3f, p.TimeOf("finished") - p.TimeOf("last look"), 1);

        var saved = PlayerPrefs.GetString(ZhiShengJiScene.DisplayKey).Split('|', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { "QiLuoJiaShi&QiLuoJiaShi1", "Engine&Colour2", "Men&Men2", "XiaoZhuangShi&XiaoZhuangShi3", "JiWei&JiWei2", "Chuang&Chuang1", "Rotor&Colour5" }, saved);
        var png = new Texture2D(2, 2);
        Assert.True(png.LoadImage(File.ReadAllBytes(picture)));
        Assert.Equal((canvas.width, canvas.height), (png.width, png.height));
        var savedRed = png.GetPixel(canvas.width / 2, canvas.height / 2);
        Assert.True(savedRed.r > 0.9f && savedRed.g < 0.5f, "saved " + savedRed);
    }
}

public class ZhiShengJiStandTests
{
    /// <summary>The box round the opaque pixels an image draws, in the coordinates of <paramref name="frame"/>.</summary>
    static Rect Opaque(Image image, Transform frame)
    {
        var tex = image.Shown().texture;
        int x0 = tex.width, y0 = tex.height, x1 = -1, y1 = -1;
        for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
                if (tex.GetPixel(x, y).a > 0.5f) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        var r = image.rectTransform.rect;
        Vector3 At(float px, float py) => frame.InverseTransformPoint(image.transform.TransformPoint(
            new Vector3(r.xMin + px / tex.width * r.width, r.yMin + py / tex.height * r.height, 0)));
        var a = At(x0, y0);
        var b = At(x1 + 1, y1 + 1);
        return new Rect(a.x, a.y, b.x - a.x, b.y - a.y);
    }

    [Fact]
    public void The_painted_helicopter_stands_on_its_two_crates()
    {
        var p = new BuildPlayer("ZhiShengJi");
        var m = Found.Any<ZhiShengJiGameManager>();
        var pack = m.zhuangShiPack.transform;
        var skids = Opaque(pack.GetComponentsInChildren<ChangeDisplayManager>(true).Single(t => t.name == "QiLuoJiaShi")
            .content.Child(DecorationPickerKit.PlainLook).Get<Image>(), pack);
        foreach (var view in new[] { m.diZuoView, m.diZuoView2 })
        {
            var crate = Opaque(view.Get<Image>(), pack);
            Assert.InRange(crate.yMax - skids.yMin, -2f, 10f);
            float under = MathF.Min(crate.xMax, skids.xMax) - MathF.Max(crate.xMin, skids.xMin);
            Assert.True(under > 80, $"{view.name}: only {under:0} of the skids stand on it");
        }
        Assert.Empty(BuildPlayer.Complaints());
    }
}
