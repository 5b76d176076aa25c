using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A button that sends <see cref="clickMsg"/> on every click.</summary>
public class ButtonWithEvent : MonoBehaviour
{
    public MyMessage clickMsg = new();

    protected override void Start()
    {
        var btn = this.GetOrAddComponent<Button>();
        btn.onClick.AddListener(() => clickMsg?.SendMessage());
    }
}
