using Hangar.Engine;

namespace Hangar.Game;

/// <summary>While pressed, raises <see cref="OnTouch"/> with the pointer's movement in pixels in every frame it moved.</summary>
public class TouchAreaBase : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool isStartTouch;
    public Vector3 lastTouchPosition;
    public float value = 1;
    public MyTouchEvent OnTouch = new();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isStartTouch = true;
        lastTouchPosition = PointerPosition;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isStartTouch = false;

    protected override void Update()
    {
        if (!isStartTouch) return;
        var now = PointerPosition;
        if (now == lastTouchPosition) return;
        var delta = now - lastTouchPosition;
        lastTouchPosition = now;
        OnTouch.Invoke(delta);
    }

    /// <summary>Touch 0 when a touch exists, else the mouse.</summary>
    static Vector3 PointerPosition => Input.PointerPosition;
}
