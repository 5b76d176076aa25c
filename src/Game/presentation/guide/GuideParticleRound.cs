using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Spawns a growing, fading ring under its object every <see cref="interval"/> seconds of game time.</summary>
public class GuideParticleRound : MonoBehaviour
{
    public GameObject prefab;
    public float interval = 0.5f;
    public float lastTime = float.MinValue;

    protected override void Update()
    {
        if (Time.time <= lastTime + interval) return;
        lastTime = Time.time;
        var ring = GameObjectTools.CreateEntity(prefab, transform);
        if (ring == null) return;
        ring.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
        ring.transform.TweenScale(2f, 2f);
        MyDeferon.Run(this, 1.5f, () => MyTamsel.Fade(ring, 0f, 0.5f));
        Destroy(ring, 3f);
    }

    /// <summary>Nothing to do: the rings run by themselves.</summary>
    public void Play() { }
}
