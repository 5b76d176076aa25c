using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A floating word: rises 500 UI units in 3 s, fades out over its last 0.5 s, and is destroyed.</summary>
public class UIFlowWord : MonoBehaviour
{
    public bool AutoPlay = true;

    protected override void Start()
    {
        if (AutoPlay) Play();
    }

    public void Play()
    {
        var go = gameObject;
        transform.TweenMove(transform.position + new Vector3(0, 500 * CoordinateConversion.UIDistance2World, 0), 3f).SetEase(Ease.Linear);
        MyDeferon.Run(this, 2.5f, () => MyTamsel.Fade(go, 0f, 0.5f));
        Destroy(go, 3f);
    }
}
