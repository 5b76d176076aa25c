using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Holds a list of skeletal-animation armatures with their times; plays nothing.</summary>
public class AnimArrayPlay : MonoBehaviour
{
    public GameObject[] armatures = Array.Empty<GameObject>();
    public float[] times = Array.Empty<float>();
    public int index;

    public void Play() { }
}
