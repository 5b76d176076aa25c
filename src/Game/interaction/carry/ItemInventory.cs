using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A counted pile: <see cref="itemCount"/> units of <see cref="itemCountMax"/>, shown by a row of pictures
/// that fill in turn (each stands for an equal band of the fill and fades in across it).
/// </summary>
public class ItemInventory : MonoBehaviour
{
    const float ChangeSeconds = 0.5f;

    public int itemCount;
    public int itemCountMax = 10;
    /// <summary>The fill pictures; the pile's own transform when empty or when the first entry is unset.</summary>
    public Transform[] displayArray = Array.Empty<Transform>();
    /// <summary>Raised whenever a unit is added and the count is at or above capacity.</summary>
    public SceneEvent fullEvent = new();

    protected override void Start()
    {
        if (displayArray == null || displayArray.Length == 0 || displayArray[0] == null) displayArray = new[] { transform };
        foreach (var picture in displayArray)
            if (picture != null) picture.GetOrAddComponent<CanvasGroup>();
        UpdateDisplay(0);
    }

    public bool HaveItem() => itemCount > 0;

    public bool HaveSpace() => itemCount < itemCountMax;

    public void AddItem()
    {
        itemCount++;
        UpdateDisplay(ChangeSeconds);
        if (itemCount >= itemCountMax) fullEvent.Invoke();
    }

    public void RemoveItem()
    {
        itemCount--;
        UpdateDisplay(ChangeSeconds);
    }

    /// <summary>
    /// Each picture's alpha from the fill: 0 below its band, 1 above it, in between across it; faded over
    /// <paramref name="time"/>, with the particles of its first child following, or set at once.
    /// A pile without capacity counts as empty or full by whether it holds anything.
    /// </summary>
    public void UpdateDisplay(float time)
    {
        if (displayArray == null) return;
        int n = displayArray.Length;
        if (n == 0) return;
        float fill = itemCountMax > 0 ? itemCount / (float)itemCountMax : itemCount > 0 ? 1 : 0;
        float band = 1f / n;
        for (int i = 0; i < n; i++)
        {
            var picture = displayArray[i];
            if (picture == null) continue;
            float low = i * band;
            float alpha = fill < low ? 0 : fill >= (i + 1) * band ? 1 : (fill - low) / band;
            var group = picture.GetOrAddComponent<CanvasGroup>();
            Tweens.KillTarget(group);
            if (time <= 0)
            {
                group.alpha = alpha;
                continue;
            }
            group.TweenAlpha(alpha, time);
            if (picture.childCount == 0) continue;
            var particles = picture.GetChild(0).GetComponent<ParticleSystem>();
            if (particles == null) continue;
            particles.gameObject.SetActive(alpha > 0);
            if (alpha > 0) particles.Play();
        }
    }

    /// <summary>Authoring: shows the current count at once.</summary>
    public void UpdateDisplayTest() => UpdateDisplay(0);
}
