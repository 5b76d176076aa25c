/*
 * Applies a measured size to the object's own rect: LayoutUtility reads the minimum or preferred
 * size and Fit writes it for one axis. LayoutRebuilder runs a fitter before the layout group on
 * the same object, so the group places its children inside the size already fitted.
 */
namespace Hangar.Engine;

/// <summary>Sizes its own rect to its minimum or preferred layout size along each axis.</summary>
public class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    void Fit(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        // An unconstrained axis is left untouched, so its size stays whatever the anchors or a
        // parent group gave it.
        if (fit == FitMode.Unconstrained || transform is not RectTransform rt) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    public void SetLayoutHorizontal() => Fit(0);
    public void SetLayoutVertical() => Fit(1);
}
