using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Relays the pointer entering its element to <see cref="trigger"/>.</summary>
public class PointerEnter : MonoBehaviour, IPointerEnterHandler
{
    public SceneEvent trigger = new();

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        Debug.Log("PointerEnter");
        trigger.Invoke();
    }
}
