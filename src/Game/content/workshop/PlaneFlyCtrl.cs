using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The aircraft's star sensor: a trigger contact with a star collects it.</summary>
public class PlaneFlyCtrl : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public void Play() { }

    public void Finish() => finEvent?.Invoke();

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null) return;
        var star = other.GetComponent<StarItem>();
        if (star != null) star.BeTouch();
    }
}
