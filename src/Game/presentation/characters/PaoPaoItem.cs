using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A bubble that pops up when its tool acts on it.</summary>
public class PaoPaoItem : MonoBehaviour
{
    public void AnimPlay()
    {
        this.GetOrAddComponent<ViewItemDisplay>().Show();
        MyPlaySound.Play("doudou");
    }

    public void AnimStop() { }
}
