using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Switches its object off at creation when the build channel is one of <see cref="isDisableTypeList"/>.</summary>
public class DisableWithADType : MonoBehaviour
{
    public List<MyADManager.ADType> isDisableTypeList = new() { MyADManager.ADType.Google };
    public SceneEvent finEvent = new();

    protected override void Awake()
    {
        if (ADChannel.TryGet(out var channel, out _) && isDisableTypeList.Contains(channel)) gameObject.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
