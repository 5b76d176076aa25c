/*
 * Exercises QBInterAD, a full-screen advert panel that nearly stops the game while it shows.
 * GetData requests an advert record and then its picture; isStandby becomes true once both are in,
 * and with isAutoShow on the panel opens by itself. Opening changes the global Time.timeScale and
 * Close puts the earlier value back, so tests that care set the scale before GetData. Movement
 * while the panel is open is awaited with RunRealSeconds, because game time hardly advances then.
 */
using Hangar.Engine;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class HouseInterstitialTests
{
    /// <summary>
    /// Builds a panel with its references wired before the first step, along with the overseas
    /// canvas whose country and app code go into the request. Pass autoShow as false when a test
    /// needs a loaded advert but an unchanged time scale.
    /// </summary>
    static QBInterAD House(Promo p, bool autoShow = true)
    {
        var canvas = Promo.Add<Canvas_Start_Honor_overseas>("Canvas");
        canvas._country = "en-US";
        canvas.appCode = "C5";
        var root = new GameObject("House", true);
        var house = root.AddComponent<QBInterAD>();
        house.isAutoShow = autoShow;
        house.image = new GameObject("Picture", true).AddComponent<Image>();
        house.moveItem = new GameObject("Move", true).transform;
        house.moveItem.SetParent(root.transform);
        house.centerPos = new GameObject("Centre").transform;
        house.outScreenPos = new GameObject("Out").transform;
        // The start position lies 12 units below the centre, which stays at the origin, so arrival
        // can be checked against Vector3.zero.
        house.outScreenPos.position = new Vector3(0, -12, 0);
        house.clickBtn = Hangar.Scenes.Ui.Button("Click", root.transform, null);
        house.closeBtn = Hangar.Scenes.Ui.Button("Close", root.transform, null);
        p.Host.Step();
        return house;
    }

    /// <summary>
    /// The second row starts below the advert's own scale, so showing raises it and closing must
    /// lower it to 0.0001 again. Code that simply restored 1 would pass the first row only.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.0001f)]
    public void The_advert_shows_at_a_thousandth_and_closing_gives_back_the_scale_before_it(float before)
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p);
        Time.timeScale = before;
        house.GetData();
        Assert.True(p.Until(() => house.isStandby));
        Assert.Equal(QBInterAD.ShownTimeScale, Time.timeScale);
        Assert.Equal(FakePublisherServices.SampleApps[4].Package, house.baoMing);
        Assert.Equal("7001", Canvas_Start_Honor_overseas.StaticGetAdvertId());
        Assert.Equal(1280, house.image.Shown().texture.width);
        // The panel arrives in half a second of real time.
        p.Host.RunRealSeconds(0.6f);
        Assert.Equal(Vector3.zero, house.moveItem.position);
        Assert.True(house.Get<CanvasGroup>().blocksRaycasts);
        p.Settle();
        Assert.Single(p.Fake.To("/v1/api/Advert"));
        Assert.Single(p.Fake.To("/v1/api/AdvertSuccess"));

        // The panel is already open here. A second Show must not store the advert's scale as the
        // one to restore, or Close would leave the game slowed.
        house.Show();
        house.Close();
        Assert.Equal(before, Time.timeScale);
        // The scale returns at once, but the panel blocks touches until its way out has finished.
        p.Host.RunRealSeconds(0.6f);
        Assert.False(house.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void Game_time_nearly_stops_while_the_panel_shows()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p);
        house.GetData();
        Assert.True(p.Until(() => house.isStandby));
        float t = Time.time;
        p.Host.RunRealSeconds(2);
        // Two real seconds at a thousandth are 0.002 s of game time; the bound leaves 0.0001 s of
        // slack.
        Assert.InRange(Time.time - t, 0, 0.0021f);
    }

    [Theory]
    [InlineData(true, "advert_landscape.png")]
    [InlineData(false, "advert_portrait.png")]
    public void The_picture_follows_the_orientation(bool landscape, string file)
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p, autoShow: false);
        // Set before GetData, since the orientation decides which of the two pictures is
        // downloaded.
        house.isHorizontal = landscape;
        house.GetData();
        Assert.True(p.Until(() => house.isStandby));
        Assert.Single(p.Fake.To("/icons/" + file));
        var advert = p.Fake.To("/v1/api/advert").Single();
        Assert.Equal(("country,app_code,mac_ip", "C5"), (advert.FieldNames, advert.Field("app_code")));
    }

    [Fact]
    public void Show_before_an_advert_only_logs_and_a_failed_reply_leaves_it_not_ready()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p);
        house.Show();
        Assert.True(Debug.Contains("AD Quobel插页广告,没有准备好"));
        Assert.Equal(1f, Time.timeScale);
        // The failure sits in the JSON status field, so the reply arrives and is parsed before it
        // is rejected.
        p.Fake.Script("/v1/api/advert", FakePublisherServices.Json("{\"status\":\"500\"}"));
        house.GetData();
        p.Settle();
        Assert.False(house.isStandby);
        Assert.True(Debug.Contains("获取数据失败"));
    }

    [Fact]
    public void A_picture_address_that_is_not_http_is_never_fetched()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p, autoShow: false);
        // The record is otherwise complete and both orientations carry a file address, so the
        // refusal does not depend on which picture is chosen.
        p.Fake.Script("/v1/api/advert", FakePublisherServices.Json(
            "{\"status\":\"200\",\"data\":{\"landscape_image\":\"file:///etc/hosts\",\"portrait_image\":\"file:///etc/hosts\",\"advert_bag\":\"com.a.b\",\"ios_id\":\"1\",\"advert_id\":\"1\"}}"));
        house.GetData();
        p.Settle();
        Assert.False(house.isStandby);
        Assert.True(Debug.Contains("image address \"file:///etc/hosts\" refused"));
    }

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Honor)]
    public void Outside_honor_overseas_it_puts_itself_away(ADType channel)
    {
        using var p = new Promo(channel);
        // The panel deactivates its own object during the host step inside House.
        var house = House(p);
        Assert.False(house.gameObject.activeSelf);
    }

    [Fact]
    public void Holding_the_open_language_panel_for_5_s_opens_it_in_a_honor_build()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var house = House(p, autoShow: false);
        house.GetData();
        Assert.True(p.Until(() => house.isStandby));
        var pack = Promo.Add<MyLanguageSelectPack>("Language");
        p.Host.Step();
        pack.ShowView();
        Input.Raw.touches.Add(new Touch { fingerId = 0, phase = TouchPhase.Stationary });
        // The hold has to last 5 s: at 4.9 s the scale is still 1, and at 5.1 s the advert is
        // open.
        p.Host.RunGameSeconds(4.9f);
        Assert.Equal(1f, Time.timeScale);
        p.Host.RunGameSeconds(0.2f);
        Assert.Equal(QBInterAD.ShownTimeScale, Time.timeScale);
        // The touch list is static, so a finger left in it would still be down for code that runs
        // later.
        Input.Raw.touches.Clear();
    }
}
