using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The steps the tighten and loosen reactions share.</summary>
internal static class ScrewTurn
{
    public const string LimitKey = "HandleOrvaneAction";
    public const string TurnSound = "转螺丝";
    public const float SnapTime = 0.2f;
    public const float TurnTime = 0.5f;

    /// <summary>The dropped screwdriver draws on top and glides into <paramref name="slot"/>.</summary>
    public static void Snap(GameObject? tool, Transform slot)
    {
        if (tool == null) return;
        tool.GetOrAddComponent<Canvas>().overrideSorting = true;
        if (slot == null) return;
        tool.transform.SetParent(slot, true);
        tool.transform.TweenLocalMove(Vector3.zero, SnapTime);
    }

    /// <summary>The turning gesture fades in, touchable, above the scene with the screwdriver's frames.</summary>
    public static void GestureIn(RotatingTouchControl gesture, UIFrameAnim frames)
    {
        if (gesture != null)
        {
            MyTamsel.FadeWithRay(gesture, 1, 0.5f);
            MyTamsel.ToTop(gesture.transform);
            gesture.GetOrAddComponent<GraphicRaycaster>();
        }
        if (frames != null) MyTamsel.ToTop(frames.transform);
    }

    /// <summary>One turn of the screw picture while the gesture runs; the frames stop 0.5 s later.</summary>
    public static void Turn(Component owner, UIFrameAnim frames, Transform screw, float degrees)
    {
        if (!LimitExec.Instance.IsUsable(LimitKey, TurnTime, owner)) return;
        if (frames != null) frames.Play();
        MyTamsel.RotateAdd(screw, new Vector3(0, 0, degrees), TurnTime);
        MyPlaySound.Play(TurnSound);
        MyDeferon.Run(owner, TurnTime, () => { if (frames != null) frames.Stop(); });
    }

    /// <summary>The dropped screwdriver goes on to its next screw (or home).</summary>
    public static void Continue(GameObject? tool)
    {
        var item = tool != null ? tool.GetComponent<DragItem>() : null;
        if (item != null) item.ContinueCtrl();
    }

    public static void Hide(Component reaction)
    {
        var view = reaction.GetComponent<ViewItemDisplay>();
        if (view != null) view.Hide();
    }
}
