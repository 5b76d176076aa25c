/*
 * Hooks the Button beside it to the shared policy view.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Opens the domestic privacy-policy text.</summary>
public class YinSiViewOpenBtn : MonoBehaviour
{
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        var button = GetComponent<Button>();
        // Instance is read at the tap, so the view need not exist when Start runs.
        if (button != null) button.onClick.AddListener(() => YinSiZhengCe_GuoNeiView.Instance.Show());
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
