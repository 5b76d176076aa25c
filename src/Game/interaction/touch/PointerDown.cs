using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Relays a pointer press on its element to <see cref="trigger"/>.</summary>
public class PointerDown : MonoBehaviour, IPointerDownHandler
{
    public SceneEvent trigger = new();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        Debug.Log("Pointer down " + gameObject.name);
        trigger.Invoke();
    }
}
