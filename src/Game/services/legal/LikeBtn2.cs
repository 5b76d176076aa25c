using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The rate button of the settings menu: reports the tap; the rating page in HonorHaiWai, the plug-in's common dialog elsewhere.</summary>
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
        Canvas_Start_Honor_overseas.StaticCommentClick();
        var m = MyADManager.Instance;
        ADPlugin.Call(m != null && m.aDType == MyADManager.ADType.HonorHaiWai ? ADPluginCalls.RateUs : ADPluginCalls.ShowCommon);
        Debug.Log("RateUs 二次确认页面");
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
