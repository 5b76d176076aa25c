using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Destroys its object <see cref="time"/> seconds of game time after it starts.</summary>
public class DestroyByTime : MonoBehaviour
{
    public float time = 1.5f;

    protected override void Start() => Invoke(nameof(DestorySelf), time);

    public void DestorySelf() => Destroy(gameObject);
}
