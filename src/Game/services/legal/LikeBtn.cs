using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The rate button: reports the tap and opens the store's rating page.</summary>
public class LikeBtn : MonoBehaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click2);
    }

    /// <summary>The CommentClick report, then the store's rating page.</summary>
    public static void RateNow()
    {
        Canvas_Start_Honor_overseas.StaticCommentClick();
        ADPlugin.Call(ADPluginCalls.RateUs);
        Debug.Log("RateUs 直接跳转网页");
    }

    public void Click2() => RateNow();

    public void Click() => ADPlugin.Call(ADPluginCalls.ShowCommon);
}
