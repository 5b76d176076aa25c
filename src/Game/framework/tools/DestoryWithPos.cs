using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Destroys its object once <see cref="target1"/> is more than <see cref="distanceMaxX"/> to the right of <see cref="target2"/>.</summary>
public class DestoryWithPos : MonoBehaviour
{
    public GameObject target1;
    public GameObject target2;
    public float distanceMaxX;
    public SceneEvent finEvent = new();

    protected override void Update()
    {
        if (target1 == null || target2 == null) return;
        if (target1.transform.position.x - target2.transform.position.x > distanceMaxX) Destroy(gameObject);
    }

    public void Play() { }

    public void Finish() => finEvent?.Invoke();
}
