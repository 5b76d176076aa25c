using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Holds an effect template in the scene; shows nothing.</summary>
public class EffectShow : MonoBehaviour
{
    public GameObject prefab;

    public void Show() { }
}
