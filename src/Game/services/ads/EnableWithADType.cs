using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Switches its object off at creation when the build channel is not one of <see cref="typeList"/>.</summary>
public class EnableWithADType : MonoBehaviour
{
    public List<MyADManager.ADType> typeList = new() { MyADManager.ADType.Google };
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (ADChannel.TryGet(out var channel, out _) && !typeList.Contains(channel)) gameObject.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
