using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Swaps one displayed element for the next: hides the current one and 0.8 s later shows the next.</summary>
public class UIButtonChange : MonoBehaviour
{
    const float SwapDelay = 0.8f;

    public ViewItemDisplay[] viewItems = Array.Empty<ViewItemDisplay>();
    /// <summary>The element now shown.</summary>
    public int index;

    public void Play() => ShowNext();

    public void ShowNext()
    {
        var current = At(index);
        if (current != null) current.Hide();
        index++;
        Invoke(nameof(ShowItem), SwapDelay);
    }

    /// <summary>Shows the element at <see cref="index"/> and plays its step sequence when it has one.</summary>
    public void ShowItem()
    {
        var next = At(index);
        if (next == null)
        {
            Debug.LogWarning($"UIButtonChange on {name}: no element at {index}");
            return;
        }
        next.Show();
        next.GetComponent<UIInteractiveManager>()?.Play();
    }

    ViewItemDisplay? At(int i) => viewItems != null && i >= 0 && i < viewItems.Length ? viewItems[i] : null;
}
