using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Wraps a panel's show and hide in two messages: one sent before the show, one after the hide.</summary>
public class MyScreenShowCtrl : MonoBehaviour
{
    const float MessageGap = 1f;

    public MyMessage BeforeShowMsg = new();
    public MyMessage AfterHideMsg = new();
    public bool isShowing;

    /// <summary>Sends <see cref="BeforeShowMsg"/>, then shows the panel: 1 s later when the message had a target.</summary>
    public void Play()
    {
        if (isShowing) return;
        isShowing = true;
        bool sent = BeforeShowMsg != null && BeforeShowMsg.SendMessage();
        Invoke(nameof(PlayInvoke), sent ? MessageGap : 0);
    }

    /// <summary>Hides the panel, and 1 s later sends <see cref="AfterHideMsg"/>.</summary>
    public void End()
    {
        if (!isShowing) return;
        isShowing = false;
        GetComponent<ViewDisplay>()?.Hide();
        Invoke(nameof(AfterHideMsgInvoke), MessageGap);
    }

    public void PlayInvoke() => GetComponent<ViewDisplay>()?.Show();

    public void AfterHideMsgInvoke() => AfterHideMsg?.SendMessage();
}
