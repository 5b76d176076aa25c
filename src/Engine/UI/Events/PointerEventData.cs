namespace Hangar.Engine;

/// <summary>What a pointer handler receives. Positions are screen pixels with y up.</summary>
public class PointerEventData
{
    public enum InputButton { Left, Right, Middle }

    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public int pointerId;
    public InputButton button;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    /// <summary>The object hit at the press, whether or not it handles the press.</summary>
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>A potential-drag handler may clear this so the drag begins on the first movement.</summary>
    public bool useDragThreshold = true;
    public int clickCount;
    public float clickTime;
    public Camera? pressEventCamera;
    public Camera? enterEventCamera;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>The objects the pointer is inside (that got an enter and no exit yet).</summary>
    public readonly List<GameObject> hovered = new();
    public bool used { get; private set; }

    public void Use() => used = true;
    internal void Reset() => used = false;
    public bool IsPointerMoving() => delta.sqrMagnitude > 0;
}
