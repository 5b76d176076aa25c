using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Reveals the start-screen title by its fill while a glow sweeps across.</summary>
public class TitleDisplay : MonoBehaviour
{
    public Image title;
    public Transform effect;
    public Transform movePos;

    protected override void Awake()
    {
        if (title != null) title.fillAmount = 0;
    }

    public void Play()
    {
        if (title != null)
        {
            title.fillAmount = 0;
            title.TweenFillAmount(1, 2).SetDelay(0.3f);
        }
        if (effect != null && movePos != null) effect.TweenMoveX(movePos.position.x, 2);
        MyPlaySound.Play("开屏按钮");
    }
}
