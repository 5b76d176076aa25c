using Hangar.Engine;

namespace Hangar.Game;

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

    public override void AnimPlay(GameObject? targetGO)
    {
        ToolSnap.Snap(targetGO, slot);
        MyDeferon.Run(this, ToolSnap.SnapTime, () =>
        {
            foreach (float at in new[] { 0f, 0.5f, 1f })
                MyDeferon.Run(this, at, () => Rotate1Time());
        });
        MyDeferon.Run(this, 1.8f, () =>
        {
            MyTamsel.Fade(luoSi, 0, 0.5f);
            if (slot != null) slot.TweenLocalRotate(Vector3.zero, TurnTime);
        });
        // The tool goes back even when the screw is gone meanwhile.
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
