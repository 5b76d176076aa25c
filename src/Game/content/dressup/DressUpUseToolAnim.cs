using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The hop of a drag tool when a garment of its category is chosen.</summary>
public class DressUpUseToolAnim : MonoBehaviour
{
    public GameObject item;

    public void Play()
    {
        if (item == null) return;
        var jump = item.GetComponent<UIJumpAnim>();
        if (jump == null)
        {
            jump = item.AddComponent<UIJumpAnim>();
            jump.autoStart = false;
            jump.isLoop = false;
            jump.jumpPower = 40;
            jump.durationMin = jump.durationMax = 0.45f;
        }
        jump.Play();
    }
}
