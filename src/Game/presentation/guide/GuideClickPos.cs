using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pointer probe: logs when the pointer enters its element.</summary>
public class GuideClickPos : MonoBehaviour, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Debug.Log("Pointer enter");
}
