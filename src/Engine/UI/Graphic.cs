namespace Hangar.Engine;

/// <summary>A drawable UI element on a rect. Alpha does not stop hits: a clear graphic still catches the pointer.</summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The selectable that tints this graphic (press feedback), if any.</summary>
    internal Selectable? tintSource;
    /// <summary>Extra alpha from a toggle showing or hiding its mark.</summary>
    internal float stateAlpha = 1;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
    public new RectTransform rectTransform { get { UITree.EnsureRect(this); return (RectTransform)transform; } }

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    /// <summary>The colour drawn: <see cref="color"/> times the press tint and state alpha.</summary>
    internal Color DrawColor
    {
        get
        {
            var c = color;
            if (tintSource is { } s && !s.destroyed && s.targetGraphic == this) c *= s.CurrentTint;
            c.a *= stateAlpha;
            return c;
        }
    }

    internal abstract void Emit(UIDraw d, Rect rect);

    /// <summary>Sizes the rect to the natural size of what it shows.</summary>
    public virtual void SetNativeSize() { }
}
