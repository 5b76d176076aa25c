using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Shakes the element now and then: after each shake the next comes 3 to 5 s later.</summary>
public class UIPunchRotationAnim : MonoBehaviour
{
    public Tween tweener;
    public bool autoStart = true;

    int leg;

    protected override void Start()
    {
        if (autoStart) Punch(0);
    }

    public void Punch(float delay)
    {
        // Finish the running shake without letting it schedule its own successor.
        leg++;
        tweener.Complete();
        int current = ++leg;
        tweener = MyTamsel.PunchRotation(transform).SetDelay(delay);
        tweener.OnComplete(() => { if (current == leg) Punch(Random.Range(3f, 5f)); });
    }

    /// <summary>Stops the shake where it is; no further shake follows.</summary>
    public void Stop()
    {
        leg++;
        tweener.Kill();
    }
}
