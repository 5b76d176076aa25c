/*
 * Awake puts the element at defAlpha; Show then runs the fade, turn and bounce side by side, and a
 * callback after the set time plays the closing sound and removes the canvas added for the pop.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pop into view: optional fade, full turn and scale bounce, with a small success effect and sounds.</summary>
public class ItemDisplayAnim : ItemDisplayAnimBase
{
    public bool IsRotate;
    public bool IsScale = true;
    public float scaleStart = 0.01f;
    public float scaleEnd = 1.1f;
    public float defAlpha;
    public bool IsFade;
    public float time = 1;
    public SceneEvent showEvent = new();
    public bool AutoParticle = true;

    protected override void Awake() => MyTamsel.FadeWithRay(transform, defAlpha, 0);

    public override void Show()
    {
        showEvent?.Invoke();
        // Kept for the callback, which destroys only what this call added.
        var added = AddCanvasIfMissing();
        // Without IsFade the duration is 0, so the element is at full alpha at once.
        MyTamsel.FadeWithRay(transform, 1, IsFade ? 1 : 0);
        if (IsRotate)
        {
            // Four quarter turns, one full turn in all.
            transform.TweenLocalRotate(new Vector3(0, 0, 90), time * 0.25f, RotateMode.Relative)
                .SetLoops(4, LoopType.Incremental).SetEase(Ease.Linear);
        }
        if (IsScale)
        {
            // Set before the tween so the bounce grows from here: by default 0.01 to 1.1 in 0.5 s,
            // then 1.1 to 1 in another 0.5 s.
            transform.localScale = Vector3.one * scaleStart;
            Tweens.Sequence()
                .Append(transform.TweenScale(scaleEnd, time * 0.5f))
                .Append(transform.TweenScale(1, time * 0.5f))
                .SetTarget(transform);
        }
        if (AutoParticle) ParticleManager.SmallSuccess(transform);
        MyPlaySound.Play("huanyifu");
        MyDeferon.Run(this, time, () =>
        {
            MyPlaySound.SmallSuccess();
            if (added != null) Destroy(added);
        });
    }
}
