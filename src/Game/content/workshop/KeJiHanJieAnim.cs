using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Weld reaction: the tool snaps to the spot, flashes with sparks for 2 s, then goes on while the spot fades away.</summary>
public class KeJiHanJieAnim : DragItemAnimLauncher
{
    /// <summary>Where the tool snaps.</summary>
    public Transform slot;
    /// <summary>The welding flash.</summary>
    public Transform frameAnim;
    public SceneEvent finEvent = new();

    public override void AnimPlay(GameObject? targetGO)
    {
        ToolSnap.Snap(targetGO, slot);
        MyDeferon.Run(this, ToolSnap.SnapTime, () =>
        {
            MyTamsel.FadeImmediate(frameAnim, 1);
            if (targetGO != null) targetGO.GetComponentInChildren<DianHanAnim>()?.Play();
        });
        // The tool goes on even when the spot is gone meanwhile, so this call has no owner.
        MyDeferon.Run(2f, () =>
        {
            if (this != null) MyTamsel.FadeImmediate(frameAnim, 0);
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
