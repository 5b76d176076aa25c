using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The scaffold: on <see cref="Play"/> it slides out through its display in 2.5 s.</summary>
public class JiaoShouJiaAnim : MonoBehaviour
{
    public const float SlideTime = 2.5f;

    public SceneEvent finEvent = new();

    public void Play()
    {
        MyPlaySound.Play("脚手架");
        var view = GetComponent<ViewItemDisplay>();
        if (view == null) return;
        var move = view.viewItem.outAnim.move;
        move.duration = SlideTime;
        move.easeType = EaseSource.Ease;
        move.ease = Ease.Linear;
        view.Hide();
    }

    public void Finish() => finEvent.Invoke();
}
