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

/// <summary>A screen whose picture scrolls endlessly from a start point up or down to an end point.</summary>
public class XianShiPingAnim : MonoBehaviour
{
    /// <summary>The moving picture.</summary>
    public Transform slot;
    public Transform startPos, endPos;
    /// <summary>Seconds per pass.</summary>
    public float time = 3;
    public SceneEvent finEvent = new();

    Tween pass;

    public void Play()
    {
        MyTamsel.Fade(transform, 1, 0.25f);
        Move();
    }

    /// <summary>One pass; each pass starts the next when it ends.</summary>
    public void Move()
    {
        if (slot == null || startPos == null || endPos == null) return;
        // A second Play restarts the loop instead of running two.
        pass.Kill();
        slot.position = startPos.position;
        pass = slot.TweenMoveY(endPos.position.y, time).SetEase(Ease.Linear).OnComplete(Move);
    }

    public void Finish() => finEvent.Invoke();
}

/// <summary>A drill on a screw; the scene ends it.</summary>
public class DianZuanLuoSiAnim : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public void Finish() => finEvent.Invoke();
}

/// <summary>What the two tool reactions share: the tool drawn on top, snapped under the slot.</summary>
static class ToolSnap
{
    public const float SnapTime = 0.2f;

    public static void Snap(GameObject tool, Transform slot)
    {
        if (tool == null) return;
        tool.GetOrAddComponent<Canvas>().overrideSorting = true;
        if (slot == null) return;
        tool.transform.SetParent(slot, true);
        tool.transform.TweenLocalMove(Vector3.zero, SnapTime);
    }

    public static void Release(GameObject tool)
    {
        if (tool == null) return;
        var item = tool.GetComponent<DragItem>();
        if (item != null) item.ContinueCtrl();
    }
}

/// <summary>Weld reaction: the tool snaps to the spot, flashes with sparks for 2 s, then goes on while the spot fades away.</summary>
public class KeJiHanJieAnim : DragItemAnimLauncher
{
    /// <summary>Where the tool snaps.</summary>
    public Transform slot;
    /// <summary>The welding flash.</summary>
    public Transform frameAnim;
    public SceneEvent finEvent = new();

    public override void AnimPlay(GameObject targetGO)
    {
        ToolSnap.Snap(targetGO, slot);
        MyDeferon.Run(this, ToolSnap.SnapTime, () =>
        {
            MyTamsel.FadeImmediate(frameAnim, 1);
            if (targetGO != null) targetGO.GetComponentInChildren<DianHanAnim>()?.Play();
        });
        MyDeferon.Run(2f, () =>
        {
            if (this != null) MyTamsel.FadeImmediate(frameAnim, 0);
            // The tool goes on even when the spot is gone meanwhile.
            ToolSnap.Release(targetGO);
            if (this == null) return;
            ParticleManager.SmallSuccess(transform);
            MyTamsel.Fade(transform, 0, 0.5f);
            MyPlaySound.SmallSuccess();
        });
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}

/// <summary>Screw reaction: the screwdriver snaps to the screw, twists it three times, the head fades, and the tool goes on.</summary>
public class KeJiLuoSiAnim : DragItemAnimLauncher
{
    const float TwistAngle = 25, TurnTime = 0.25f;

    /// <summary>Where the screwdriver snaps and turns.</summary>
    public Transform slot;
    /// <summary>The screw head.</summary>
    public Transform luoSi;
    public ParticleSystem liZi;
    public SceneEvent finEvent = new();

    public override void AnimPlay(GameObject targetGO)
    {
        ToolSnap.Snap(targetGO, slot);
        MyDeferon.Run(ToolSnap.SnapTime, () =>
        {
            foreach (float at in new[] { 0f, 0.5f, 1f })
                MyDeferon.Run(at, () => { if (this != null) Rotate1Time(); });
        });
        MyDeferon.Run(this, 1.8f, () =>
        {
            MyTamsel.Fade(luoSi, 0, 0.5f);
            if (slot != null) slot.TweenLocalRotate(Vector3.zero, TurnTime);
        });
        MyDeferon.Run(2.2f, () => ToolSnap.Release(targetGO));
    }

    /// <summary>One twist: to -25 degrees, then to +25 with the screw sound (and the sparks).</summary>
    public void Rotate1Time()
    {
        if (slot == null) return;
        slot.TweenLocalRotate(new Vector3(0, 0, -TwistAngle), TurnTime).OnComplete(() =>
        {
            if (slot == null) return;
            slot.TweenLocalRotate(new Vector3(0, 0, TwistAngle), TurnTime);
            if (liZi != null)
            {
                liZi.gameObject.SetActive(true);
                liZi.Play();
            }
            MyPlaySound.Play("钉钉子");
        });
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
