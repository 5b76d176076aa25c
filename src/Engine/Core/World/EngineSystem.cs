using System.Collections;

namespace Hangar.Engine;

/// <summary>A subsystem stepped by the frame loop (tweens, pointer events, physics, drawing, ...).</summary>
public abstract class EngineSystem
{
    /// <summary>Order among systems of the same phase (lower first).</summary>
    public virtual int Order => 0;
    /// <summary>(2) start of frame, after input is latched: queued messages from outside.</summary>
    public virtual void OnMessages() { }
    /// <summary>(3) pointer events on UI elements.</summary>
    public virtual void OnPointer() { }
    /// <summary>(6) after the scheduler, calls by name and routines: tweens and the like.</summary>
    public virtual void OnAfterUpdate() { }
    /// <summary>(7b) after the late each-frame callbacks: physics contacts.</summary>
    public virtual void OnAfterLateUpdate() { }
    /// <summary>(9) build the draw list (only when a window draws).</summary>
    public virtual void OnDraw(DrawList list) { }
    /// <summary>Before the objects of the old scene are destroyed.</summary>
    public virtual void OnSceneUnloading() { }
}
