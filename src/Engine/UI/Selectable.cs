namespace Hangar.Engine;

/// <summary>
/// Base of pointer-operated controls. Interactable only while its own flag is set and every canvas
/// group above allows interaction; tints its target graphic while pressed and when not interactable.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint }

    public bool interactable = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    bool isPointerDown, isPointerInside;

    /// <summary>Is the pointer pressed on this control and still over it?</summary>
    public bool IsPressed() => isActiveAndEnabled && isPointerDown && isPointerInside;
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Its own flag and every enabled canvas group above (up to one that ignores its parents).</summary>
    public virtual bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.AllComponents)
                if (c is CanvasGroup g && !g.destroyed && g.enabled)
                {
                    if (!g.interactable) return false;
                    if (g.ignoreParentGroups) return true;
                }
        return true;
    }

    internal Color CurrentTint
    {
        get
        {
            if (transition != Transition.ColorTint || !isActiveAndEnabled) return Color.white;
            float m = colors.colorMultiplier > 0 ? colors.colorMultiplier : 1;
            if (!IsInteractable()) return colors.disabledColor * m;
            if (isPointerDown && isPointerInside) return colors.pressedColor * m;
            return colors.normalColor * m;
        }
    }

    internal void HookGraphic()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
        if (targetGraphic != null) targetGraphic.tintSource = this;
    }

    internal override void EngineAwake()
    {
        HookGraphic();
        base.EngineAwake();
    }

    internal override void EngineStart()
    {
        HookGraphic(); // the scene may have set the target after creation
        base.EngineStart();
    }

    internal override void EngineOnDisable()
    {
        isPointerDown = isPointerInside = false;
        base.EngineOnDisable();
    }

    public virtual void OnPointerDown(PointerEventData e) { HookGraphic(); isPointerDown = true; }
    public virtual void OnPointerUp(PointerEventData e) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData e) { HookGraphic(); isPointerInside = true; }
    public virtual void OnPointerExit(PointerEventData e) => isPointerInside = false;
}
