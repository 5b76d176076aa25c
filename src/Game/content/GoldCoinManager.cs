using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The coin counter: shows the stored coins (0 to 9999) and adds coins with three flying coins.
/// An addition is stored at once; the counter counts it when its coins land 2 s later, so an
/// addition still flying at a scene change is kept.
/// </summary>
public class GoldCoinManager : Singleton<GoldCoinManager>
{
    public const string CoinSound = "金币";
    public const float LandDelay = 2;

    /// <summary>The counter body that springs and shakes.</summary>
    public Transform display;
    public Text coinCount;
    public ViewItemDisplay displayView;

    /// <summary>Coins stored but still in flight, not yet shown.</summary>
    int pending;

    protected override void Start() => UpdateDisplay();

    public void UpdateDisplay()
    {
        if (coinCount == null) return;
        int shown = Math.Clamp(PlayerSaveDataEx.GetCoin() - pending, 0, 9999);
        coinCount.text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowDisplay()
    {
        if (displayView != null && !displayView.isShowing) displayView.Show();
    }

    public void HideDisplay()
    {
        if (displayView != null) displayView.Hide();
    }

    public void CoinAdd(int value)
    {
        ShowDisplay();
        var target = coinCount != null ? coinCount.transform : display;
        MarkDisplayEffect2.Instance.Create(target, 3);
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() + value);
        pending += value;
        MyDeferon.Run(this, LandDelay, () =>
        {
            pending -= value;
            MyPlaySound.Play(CoinSound);
            MyTamsel.Spring(display, 0.2f);
            UpdateDisplay();
        });
    }

    /// <summary>Takes the coins whether or not enough remain.</summary>
    public void CoinReduce(int value)
    {
        MyPlaySound.Play(CoinSound);
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() - value);
        MyTamsel.Spring(display, 0.2f);
        UpdateDisplay();
    }

    public bool CoinIsEnough(int value) => PlayerSaveDataEx.GetCoin() >= value;

    public void CoinIsNotEnough()
    {
        MyTamsel.PunchRotation(display);
        MyPlaySound.Play("错误音");
    }

    public void TestAdd() => CoinAdd(1);

    public void Play() { }
}
