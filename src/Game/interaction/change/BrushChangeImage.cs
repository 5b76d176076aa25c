using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Scene glue: when the brush picture is done, the brush's and the start button's sequences move on and <see cref="finMsg"/> goes out.</summary>
public class BrushChangeImage : MonoBehaviour
{
    /// <summary>Hold a <see cref="UIInteractiveManager"/> each.</summary>
    public GameObject StartBtn;
    public GameObject BrushDragItem;
    public MyMessage finMsg = new();
    // Scene fields kept for the scene; not read here.
    public GameObject ImageTrigger;
    public bool ShowFinishMark = true;
    public string TriggerSoundName = "";

    public void Finish()
    {
        ImageChangeManager.PlayNext(BrushDragItem);
        ImageChangeManager.PlayNext(StartBtn);
        finMsg?.SendMessage();
    }
}
