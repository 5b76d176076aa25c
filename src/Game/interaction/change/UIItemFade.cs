using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Fades the acting object out in 0.2 s and hides its particles, then moves on.</summary>
public class UIItemFade : UIInteractiveItem
{
    /// <summary>Not used by the step; the fade takes 0.2 s.</summary>
    public float time = 0.5f;
    public Tween? tweener;

    public override void SetEnable(bool value)
    {
        if (value)
        {
            enabled = true;
            var target = This;
            tweener = MyTamsel.Fade(target, 0, 0.2f);
            tweener?.OnComplete(NextStep);
            foreach (var ps in target.GetComponentsInChildren<ParticleSystem>())
                ps.gameObject.SetActive(false);
        }
        else
        {
            enabled = false;
            var running = tweener;
            tweener = null;
            if (running != null && running.IsActive())
            {
                running.Complete();
                running.Kill();
            }
        }
    }
}
