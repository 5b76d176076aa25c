using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An endless, evenly spaced stream of <see cref="items"/> from <see cref="startPos"/> to <see cref="endPos"/>.</summary>
public class AnimBG : MonoBehaviour
{
    public GameObject[] items;
    public Transform startPos;
    public Transform endPos;
    public float moveTime = 5;
    public GameObject target;

    Tween[] legs = Array.Empty<Tween>();
    int[] gens = Array.Empty<int>();

    protected override void Start()
    {
        if (items == null) return;
        int n = items.Length;
        foreach (var item in items) GameObjectTools.SetActive(item, false);
        for (int i = 0; i < n; i++) ItemPlay(i, moveTime / n * i);
    }

    public void Play() { }

    /// <summary>Puts item <paramref name="itemIndex"/> at the start and moves it to the end after <paramref name="delay"/> seconds, again and again.</summary>
    public void ItemPlay(int itemIndex, float delay)
    {
        if (items == null || itemIndex < 0 || itemIndex >= items.Length) return;
        var item = items[itemIndex];
        if (item == null || startPos == null || endPos == null) return;
        if (legs.Length != items.Length)
        {
            Array.Resize(ref legs, items.Length);
            Array.Resize(ref gens, items.Length);
        }
        gens[itemIndex]++;
        legs[itemIndex].Kill();
        int current = ++gens[itemIndex];
        GameObjectTools.SetActive(item, true);
        item.transform.position = startPos.position;
        legs[itemIndex] = item.transform.TweenMove(endPos.position, moveTime).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(() => { if (current == gens[itemIndex]) ItemPlay(itemIndex, 0); });
    }
}
