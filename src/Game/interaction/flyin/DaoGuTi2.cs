using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// An item's own pieces poured over to a target where they stay: on "Play" the children of
/// <see cref="moveItemParent"/> move, one after another over <see cref="PlayingTime"/>, to
/// <see cref="moveTargetParent"/> (spread by <see cref="flyOffset"/>) in 0.5 s each and become its children.
/// Child 0 goes first. The item's playing time is <see cref="PlayingTime"/>.
/// </summary>
public class DaoGuTi2 : MonoBehaviour
{
    const float FlySeconds = 0.5f;

    public Transform moveItemParent;
    public Transform moveTargetParent;
    public float flyOffset = 0.25f;
    public float PlayingTime = 0.5f;
    public string soundName = "";
    public MyMessage startMsg = new();

    protected override void Start()
    {
        var item = GetComponentInParent<ItemFlyInOut>();
        if (item != null) item.PlayingTime = PlayingTime;
    }

    /// <summary>The wait before child <paramref name="index"/> of <paramref name="count"/> leaves; never below zero.</summary>
    public float DelayOf(int index, int count) => count <= 0 ? 0 : Math.Max(0, (PlayingTime - FlySeconds) / count * index);

    public void Play()
    {
        startMsg?.SendMessage();
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        if (moveItemParent == null || moveTargetParent == null) return;
        int n = moveItemParent.childCount;
        var target = moveTargetParent.position;
        var stay = moveTargetParent;
        for (int i = n - 1; i >= 0; i--)
        {
            var piece = moveItemParent.GetChild(i);
            var end = target + new Vector3(Random.Range(-flyOffset, flyOffset), Random.Range(-flyOffset, flyOffset), 0);
            piece.TweenMove(end, FlySeconds).SetDelay(DelayOf(i, n)).OnComplete(() =>
            {
                if (piece != null && stay != null) piece.SetParent(stay, true);
            });
        }
    }
}
