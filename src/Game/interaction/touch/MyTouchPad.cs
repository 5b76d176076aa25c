using Hangar.Engine;

namespace Hangar.Game;

/// <summary>While pressed, raises <see cref="touchEvent"/> when the pointer has moved far enough, at most once per interval.</summary>
public class MyTouchPad : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent touchEvent = new();
    /// <summary>Seconds of game time between events at the least.</summary>
    public float checkTimeInterval = 0.1f;
    /// <summary>Pixels the pointer must move since the last event.</summary>
    public float checkDistanceInterval = 5;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchPos;

    public virtual void OnPointerDown(PointerEventData eventData) => startCheck = true;

    public virtual void OnPointerUp(PointerEventData eventData) => startCheck = false;

    protected override void Update()
    {
        if (!startCheck) return;
        float now = Time.time;
        Vector3 pointer = Input.PointerPosition;
        if (now > lastCheckTime + checkTimeInterval && Vector3.Distance(lastTouchPos, pointer) > checkDistanceInterval)
        {
            touchEvent.Invoke();
            lastTouchPos = pointer;
            lastCheckTime = now;
        }
    }
}
