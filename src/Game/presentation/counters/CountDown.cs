using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A 3-2-1 start count-down over an in-order display of its pictures: one picture a second, the sound with
/// each picture that has more after it, and the finish one second after the last picture's turn.
/// </summary>
public class CountDown : MonoBehaviour
{
    public const string CountSound = "3倒数";

    public ItemDisplayInOrder itemDisplayInOrder = new();
    public MyMessage finishMessage = new();
    public SceneEvent finishEvent = new();

    protected override void Awake() => itemDisplayInOrder?.Init();

    public void Play()
    {
        if (itemDisplayInOrder == null) return;
        itemDisplayInOrder.Play();
        MyPlaySound.Play(CountSound);
        int n = itemDisplayInOrder.count;
        for (int i = 1; i <= n; i++) Invoke(nameof(ShowNext), i);
        Invoke(nameof(Finish), n + 1);
    }

    public void ShowNext()
    {
        if (itemDisplayInOrder != null && itemDisplayInOrder.ShowNext()) MyPlaySound.Play(CountSound);
    }

    public void Finish()
    {
        CancelInvoke();
        finishMessage?.SendMessage();
        finishEvent?.Invoke();
    }
}
