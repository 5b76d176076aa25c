using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Hangar.Scenes;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>
/// In every scene of the build list, in English and in Chinese, no text is wider or taller than its box as the window's
/// fonts draw it, and none comes closer than a margin to the edge of the picture it sits on (its button, tile or card)
/// or leaves the screen: panels not yet open and the promotion tiles (filled with the longest sample name) included.
/// </summary>
public class TextFitSceneTests
{
    /// <summary>
    /// The least room between a text and each edge of the picture under it (left, bottom, right, top): 12 units, less on a
    /// small picture; at the sides of a sliced picture half its rim (a card's frame), three quarters where the rim makes
    /// round ends (a pill-shaped button), whose drawn edge lies further in.
    /// </summary>
    static Vector4 Margin(Image panel)
    {
        var r = panel.rectTransform.rect;
        float m = MathF.Min(12, 0.06f * MathF.Min(r.width, r.height));
        if (panel.type != Image.Type.Sliced || panel.sprite == null) return new Vector4(m, m, m, m);
        var b = panel.sprite.border;
        bool roundEnds = b.x >= 0.4f * panel.sprite.rect.height;
        float k = (roundEnds ? 75f : 50f) / panel.sprite.pixelsPerUnit;
        return new Vector4(MathF.Max(m, b.x * k), m, MathF.Max(m, b.z * k), m);
    }

    static readonly GlyphMeasure Fonts = GlyphMeasure.Installed() ?? throw new InvalidOperationException("no TrueType font installed (fonts-dejavu-core, fonts-droid-fallback)");

    public static TheoryData<string, MyAppLanguageType, ADType> Scenes()
    {
        var data = new TheoryData<string, MyAppLanguageType, ADType>();
        foreach (var lang in new[] { MyAppLanguageType.English, MyAppLanguageType.Chinese })
        {
            foreach (var scene in BuildList.Names) data.Add(scene, lang, ADType.Google);
            // The start screen makes the build's own panels: the consent, the domestic and the overseas promotion.
            foreach (var channel in new[] { ADType.Honor, ADType.HonorHaiWai }) data.Add("Start", lang, channel);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_text_runs_off_its_box(string scene, MyAppLanguageType language, ADType channel)
    {
        var over = Overflowing(scene, language, channel);
        Assert.True(over.Count == 0, $"{scene} ({language}, {channel}): " + string.Join("; ", over));
    }

    /// <summary>Every text of the scene, on or off, that its box cannot hold, with its laid size against the box.</summary>
    static List<string> Overflowing(string scene, MyAppLanguageType language, ADType channel)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        AdSetup.Channel = channel;
        PlayerPrefs.SetInt(MyAppLanguage.key, (int)language);
        PlayerSaveDataEx.SetGameName("ZhiShengJi");
        // As "--fake-services" plays: the promotion fills with the sample apps and slides in.
        DesktopADPlugin.Install(new DesktopADPluginSettings { InstalledApps = { FakePublisherServices.OwnPackage } });
        using var fake = new FakePublisherServices(PromotionArt.SampleFile);
        WebRequestSettings.TimeoutSeconds = 3;
        PublisherServiceSettings.Current = new PublisherServiceSettings { DomesticBaseUrl = fake.BaseUrl, OverseasBaseUrl = fake.BaseUrl };
        var before = TextMeasure.Current;
        TextMeasure.Current = Fonts;
        try
        {
            host.LoadScene(scene);
            host.Steps(3);
            // The start screen's tile block slides in once the apps are listed (the consent and the house advert hold the others still).
            if (channel == ADType.Google && EngineObject.FindObjectOfType<MoreGameBtnAnim>() is { } tiles)
                Assert.True(Net.RunUntilReplied(host, () => tiles.moveItem2.GetComponent<CanvasGroup>() is { alpha: > 0 }), "the tile block did not come in");
            // Panels that slide or pop in have arrived, the tile block too (a late reply slides it in again).
            host.RunRealSeconds(2);
            if (EngineObject.FindObjectOfType<MoreGameBtnAnim>() is { } tileBlock)
            {
                bool Settled() => !Tweens.IsTweening(tileBlock.moveItem1) && !Tweens.IsTweening(tileBlock.moveItem2);
                // A house advert that comes mid-slide holds the game still: the block rests where its slide ends
                // once the advert is closed, so it is measured there.
                host.RunUntil(() => Settled() || Time.timeScale <= 0.1f, 5);
                if (!Settled() && Time.timeScale <= 0.1f)
                {
                    Tweens.KillTarget(tileBlock.moveItem1, complete: true);
                    Tweens.KillTarget(tileBlock.moveItem2, complete: true);
                }
                Assert.True(Settled(), "the tile block did not settle");
            }
            var longest = FakePublisherServices.SampleApps
                .Select(a => language == MyAppLanguageType.Chinese ? a.ChineseName : a.Name).MaxBy(n => Fonts.Width(n, 0, n.Length, 1))!;
            foreach (var tile in EngineObject.FindObjectsOfType<RecommendedGameDisplayItem>(true))
                if (tile.txt != null) tile.txt.text = longest;
            var found = new List<string>();
            foreach (var t in EngineObject.FindObjectsOfType<Text>(true))
            {
                if (string.IsNullOrEmpty(t.text)) continue;
                var box = t.rectTransform.rect;
                var laid = t.Laid;
                string what = $"{PathOf(t.transform)} \"{Short(t.text)}\"";
                if (laid.Width > box.width + 0.5f || laid.Height > box.height + 0.5f)
                {
                    found.Add($"{what} {laid.Width:0}x{laid.Height:0} at {laid.FontSize} in {box.width:0}x{box.height:0}");
                    continue;
                }
                var block = Block(t, laid);
                if (PanelUnder(t) is { } panel && !Inside(block, t.transform, panel.rectTransform, Margin(panel)))
                    found.Add($"{what} reaches the edge of {panel.name}");
                if (t.gameObject.activeInHierarchy && Shown(t.transform) && !Clipped(t.transform))
                {
                    if (!OnScreen(block, t.transform)) found.Add($"{what} runs off the screen");
                    else if (PanelUnder(t) is { } under && !OnScreen(under.rectTransform.rect, under.transform)) found.Add($"{what}: its {under.name} runs off the screen");
                }
            }
            return found;
        }
        finally { TextMeasure.Current = before; }
    }

    /// <summary>The laid lines' block inside the text's rect, placed by its alignment (local units).</summary>
    static Rect Block(Text t, TextFit.Laid laid)
    {
        var r = t.rectTransform.rect;
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        float x = col switch { 0 => r.xMin, 1 => r.center.x - laid.Width / 2, _ => r.xMax - laid.Width };
        float yTop = row switch { 0 => r.yMax, 1 => r.center.y + laid.Height / 2, _ => r.yMin + laid.Height };
        return new Rect(x, yTop - laid.Height, laid.Width, laid.Height);
    }

    /// <summary>The nearest picture above the text that its box is centred on: the button, tile or card it is written on (a caption beside its button has none).</summary>
    static Image? PanelUnder(Text t)
    {
        for (var p = t.transform.parent; p != null; p = p.parent)
            if (p.GetComponent<Image>() is { sprite: not null } img)
            {
                var centre = (Vector2)img.transform.InverseTransformPoint(t.transform.TransformPoint(t.rectTransform.rect.center));
                return img.rectTransform.rect.Contains(centre) ? img : null;
            }
        return null;
    }

    static Vector2[] Corners(Rect r, Transform from, Transform to)
    {
        var c = new[] { new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax) };
        for (int i = 0; i < 4; i++) c[i] = (Vector2)to.InverseTransformPoint(from.TransformPoint(new Vector3(c[i].x, c[i].y, 0)));
        return c;
    }

    static bool Inside(Rect block, Transform from, RectTransform panel, Vector4 margin)
    {
        var r = panel.rect;
        foreach (var p in Corners(block, from, panel))
            if (p.x < r.xMin + margin.x - 0.5f || p.y < r.yMin + margin.y - 0.5f || p.x > r.xMax - margin.z + 0.5f || p.y > r.yMax - margin.w + 0.5f) return false;
        return true;
    }

    static bool OnScreen(Rect block, Transform from)
    {
        foreach (var c in Corners(block, from, from))
        {
            var s = HeadlessHost.WorldToScreen(from.TransformPoint(new Vector3(c.x, c.y, 0)));
            if (s.x < -0.5f || s.x > Screen.width + 0.5f || s.y < -0.5f || s.y > Screen.height + 0.5f) return false;
        }
        return true;
    }

    /// <summary>No canvas group above it hides it (a panel waiting to slide in).</summary>
    static bool Shown(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { alpha: <= 0 }) return false;
        return true;
    }

    /// <summary>Inside a clipping list, which may scroll it out of sight.</summary>
    static bool Clipped(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p.GetComponent<RectMask2D>() != null || p.GetComponent<Mask>() != null) return true;
        return false;
    }

    static string Short(string s) => (s.Length > 24 ? s[..24] + "…" : s).Replace("\n", " / ");

    static string PathOf(Transform t) => t.parent == null ? t.name : PathOf(t.parent) + "/" + t.name;
}
