/*
 * Hides the item on Awake; Show raises it through a canvas with overridden sorting, scales it, and
 * once the same time has passed plays the effect and undoes the canvas change.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pop drawn above everything else (sorting order 88) for its length.</summary>
public class ItemDisplayAnim3 : ItemDisplayAnimBase
{
    public const int TopSortingOrder = 88;

    public float time = 1;
    public float scaleEndValue = 1;
    public bool AutoParticle = true;

    protected override void Awake() => MyTamsel.FadeWithRay(transform, 0, 0);

    public override void Show()
    {
        var existing = GetComponent<Canvas>();
        // Decides the cleanup: a canvas added here is destroyed afterwards, while one already
        // present gets back the two sorting values saved below.
        bool added = existing == null;
        var canvas = existing ?? gameObject.AddComponent<Canvas>();
        bool oldOverride = canvas.overrideSorting;
        int oldOrder = canvas.sortingOrder;
        canvas.overrideSorting = true;
        canvas.sortingOrder = TopSortingOrder;

        MyTamsel.FadeImmediate(transform, 1);
        transform.TweenScale(scaleEndValue, time);
        MyDeferon.Run(this, time, () =>
        {
            if (AutoParticle) ParticleManager.SmallSuccess(transform);
            MyPlaySound.Play("huanyifu");
            // The canvas can be gone after the wait; the effect and sound have run by then, and
            // only the restore is skipped.
            if (canvas == null) return;
            if (added) DestroyImmediate(canvas);
            else
            {
                canvas.overrideSorting = oldOverride;
                canvas.sortingOrder = oldOrder;
            }
        });
    }
}
