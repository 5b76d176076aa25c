using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Loosens a screw, the mirror of <see cref="Lv2ShuGuiLuoSiAnim"/>: the screw starts tight, turns the other way and,
/// with <see cref="HideWhenFinish"/>, the reaction hides at the end. It also runs without a screwdriver
/// (<see cref="PlayTest"/>). A drop finishes once, however often the gesture reports 1.
/// </summary>
public class Lv2ShuGuiLuoSiAnim2 : DragItemAnimLauncher
{
    public Transform slot;
    public Transform luoSiFuShi;
    public Transform luoSiCeShi;
    public Transform luoSiDao;
    public UIFrameAnim luoSiDaoAnim;
    public RotatingTouchControl rotatingTouchControl;
    public GameObject? target;
    public bool HideWhenFinish = true;
    /// <summary>Not read.</summary>
    public ArrowOrbitBtn arrowOrbitBtn;

    bool finished;

    protected override void Start()
    {
        MyTamsel.FadeImmediate(luoSiFuShi, 0);
        MyTamsel.FadeImmediate(luoSiCeShi, 1);
        MyTamsel.FadeImmediate(luoSiDao, 0);
        if (rotatingTouchControl == null) return;
        MyTamsel.FadeWithRay(rotatingTouchControl, 0, 0);
        rotatingTouchControl.ValueChangeEvent.AddListener(HandleOrvaneAction);
    }

    /// <param name="targetGO">the dropped screwdriver, or none</param>
    public override void AnimPlay(GameObject? targetGO)
    {
        target = targetGO;
        finished = false;
        ScrewTurn.Snap(targetGO, slot);
        MyDeferon.Run(this, ScrewTurn.SnapTime, () =>
        {
            ScrewTurn.GestureIn(rotatingTouchControl, luoSiDaoAnim);
            if (target != null) MyTamsel.FadeImmediate(target, 0);
            MyTamsel.FadeImmediate(luoSiDao, 1);
            MyTamsel.Fade(luoSiFuShi, 1, 0.5f);
            MyTamsel.Fade(luoSiCeShi, 0, 0.5f);
        });
    }

    public void HandleOrvaneAction(float progress)
    {
        if (finished) return;
        if (progress < 1)
        {
            ScrewTurn.Turn(this, luoSiDaoAnim, luoSiFuShi, -180);
            return;
        }
        finished = true;
        if (target != null) MyTamsel.FadeImmediate(target, 1);
        MyTamsel.FadeImmediate(luoSiDao, 0);
        ParticleManager.SmallSuccess(transform);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 0.1f, () =>
        {
            ScrewTurn.Continue(target);
            if (!HideWhenFinish) return;
            MyPlaySound.Play("daojuchuxian");
            ScrewTurn.Hide(this);
        });
    }

    public void PlayTest() => AnimPlay(null);
}
