using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Brings what the child made into the free part of the level-clear view: <see cref="Show"/> shrinks and moves the
/// <see cref="work"/> objects together, as one picture, so that all their shown children fit inside <see cref="area"/>
/// (never growing them). The work objects share a parent and keep lying as they lay to one another.
/// </summary>
public class WorkShowcase : MonoBehaviour
{
    /// <summary>The objects holding the child's work; everything drawn under them is fitted.</summary>
    public List<Transform> work = new();
    /// <summary>The part of the screen the level-clear view leaves free.</summary>
    public RectTransform area;
    public float duration = 0.8f;

    readonly Vector3[] corners = new Vector3[4];

    /// <summary>Fits the work on the next update, once the tap that ended the level has put everything down.</summary>
    public void Show() => Invoke(nameof(Fit), 0);

    public void Fit()
    {
        if (area == null || work.Count == 0 || work[0] == null) return;
        var space = work[0].parent;
        if (space == null) return;
        if (!Bounds(space, out var min, out var max)) return;
        area.GetWorldCorners(corners);
        var aMin = space.InverseTransformPoint(corners[0]);
        var aMax = space.InverseTransformPoint(corners[2]);
        float scale = Math.Min(1, Math.Min((aMax.x - aMin.x) / Math.Max(1, max.x - min.x), (aMax.y - aMin.y) / Math.Max(1, max.y - min.y)));
        var centre = (min + max) / 2;
        var target = new Vector3((aMin.x + aMax.x) / 2, (aMin.y + aMax.y) / 2, 0);
        foreach (var t in work)
        {
            if (t == null) continue;
            t.TweenScale(t.localScale * scale, duration);
            t.TweenLocalMove(target + (t.localPosition - centre) * scale, duration);
        }
    }

    /// <summary>The box round everything of the work that is drawn, in the work's parent's units.</summary>
    bool Bounds(Transform space, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue, float.MaxValue, 0);
        max = new Vector3(float.MinValue, float.MinValue, 0);
        bool any = false;
        foreach (var t in work)
        {
            if (t == null) continue;
            foreach (var g in t.GetComponentsInChildren<Graphic>())
            {
                if (!g.enabled || g.color.a <= 0 || g.transform is not RectTransform rt) continue;
                rt.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    var p = space.InverseTransformPoint(c);
                    min = new Vector3(Math.Min(min.x, p.x), Math.Min(min.y, p.y), 0);
                    max = new Vector3(Math.Max(max.x, p.x), Math.Max(max.y, p.y), 0);
                }
                any = true;
            }
        }
        return any;
    }
}
