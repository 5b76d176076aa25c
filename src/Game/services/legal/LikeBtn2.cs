using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The like button: a tap asks the plug-in for the rating page ("RateUs" in the HonorHaiWai build, "ShowCommon" in the others).</summary>
public class LikeBtn2 : MonoBehaviour
{
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
    }

    public void Click()
    {
        var m = MyADManager.Instance;
        ADPlugin.Call(m != null && m.aDType == MyADManager.ADType.HonorHaiWai ? ADPluginCalls.RateUs : ADPluginCalls.ShowCommon);
        Debug.Log("RateUs 二次确认页面");
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
