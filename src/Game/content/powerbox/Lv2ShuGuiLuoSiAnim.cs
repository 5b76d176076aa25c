using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Tightens a screw: the dropped screwdriver snaps into <see cref="slot"/>, the turning gesture comes, each report
/// of it turns the screw (at most once per 0.5 s) and progress 1 finishes: the screw shows tight, a small success,
/// and the screwdriver goes on. A drop finishes once, however often the gesture reports 1.
/// </summary>
public class Lv2ShuGuiLuoSiAnim : DragItemAnimLauncher
{
    public Transform slot;
    /// <summary>The screw seen from above.</summary>
    public Transform luoSiFuShi;
    /// <summary>The screw seen from the side.</summary>
    public Transform luoSiCeShi;
    /// <summary>The turning screwdriver picture.</summary>
    public Transform luoSiDao;
    public UIFrameAnim luoSiDaoAnim;
    /// <summary>The turning gesture; its value event reports progress from 0 to 1.</summary>
    public RotatingTouchControl rotatingTouchControl;
    /// <summary>The dropped item.</summary>
    public GameObject target;

    bool finished;

    protected override void Start()
    {
        MyTamsel.FadeImmediate(luoSiFuShi, 1);
        MyTamsel.FadeImmediate(luoSiCeShi, 0);
        MyTamsel.FadeImmediate(luoSiDao, 0);
        if (rotatingTouchControl == null) return;
        MyTamsel.FadeWithRay(rotatingTouchControl, 0, 0);
        rotatingTouchControl.ValueChangeEvent.AddListener(HandleOrvaneAction);
    }

    public override void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        target = targetGO;
        finished = false;
        ScrewTurn.Snap(targetGO, slot);
        MyDeferon.Run(this, ScrewTurn.SnapTime, () =>
        {
            ScrewTurn.GestureIn(rotatingTouchControl, luoSiDaoAnim);
            MyTamsel.FadeImmediate(target, 0);
            MyTamsel.FadeImmediate(luoSiDao, 1);
        });
    }

    public void HandleOrvaneAction(float progress)
    {
        if (finished) return;
        if (progress < 1)
        {
            ScrewTurn.Turn(this, luoSiDaoAnim, luoSiFuShi, 180);
            return;
        }
        finished = true;
        if (luoSiDaoAnim != null) luoSiDaoAnim.Stop();
        FinishLook();
        ParticleManager.SmallSuccess(transform);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 0.1f, ContinueAndHide);
    }

    /// <summary>The same screw done by a tracing gesture: two full turns in 2 s, then the finish.</summary>
    public void ArrowOrbitBtnEnd()
    {
        if (finished) return;
        finished = true;
        var frames = luoSiDao != null ? luoSiDao.GetComponent<UIFrameAnim>() : null;
        if (frames != null) frames.Play();
        if (luoSiDaoAnim != null) luoSiDaoAnim.Play();
        MyTamsel.Rotate(luoSiFuShi, new Vector3(0, 0, 720), 2);
        for (int i = 0; i < 4; i++) MyPlaySound.Play(ScrewTurn.TurnSound, 0.5f * i);
        MyDeferon.Run(this, 2, () =>
        {
            if (frames != null) frames.Stop();
            if (luoSiDaoAnim != null) luoSiDaoAnim.Stop();
            FinishLook();
        });
        MyDeferon.Run(this, 2.1f, ContinueAndHide);
    }

    /// <summary>The dropped screwdriver back, the turning one gone, the screw shown tight.</summary>
    void FinishLook()
    {
        MyTamsel.FadeImmediate(target, 1);
        MyTamsel.FadeImmediate(luoSiDao, 0);
        MyTamsel.Fade(luoSiFuShi, 0, 0.5f);
        MyTamsel.Fade(luoSiCeShi, 1, 0.5f);
    }

    void ContinueAndHide()
    {
        ScrewTurn.Continue(target);
        MyPlaySound.Play("daojuchuxian");
        ScrewTurn.Hide(this);
    }

    public void Play() { }
}
