using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Whether a record brings an element in, takes it out, or changes it in place.</summary>
public enum ViewAnimKind { In = 0, Out = 1, State = 2 }

/// <summary>Where a move starts (In) or ends (Out).</summary>
public enum MoveEdge
{
    Left = 0, Right = 1, Top = 2, Bottom = 3,
    TopLeft = 4, TopCenter = 5, TopRight = 6,
    MiddleLeft = 7, MiddleCenter = 8, MiddleRight = 9,
    BottomLeft = 10, BottomCenter = 11, BottomRight = 12,
    CustomPosition = 13,
}

/// <summary>How a channel eases: a standard easing function or a keyed curve.</summary>
public enum EaseSource { Ease = 0, AnimationCurve = 1 }

/// <summary>What every channel has: the on switch, the easing, the delay and the duration.</summary>
[Serializable]
public abstract class ViewAnimChannel
{
    /// <summary>The kind of the record the channel was made for (the record's own kind is the one read).</summary>
    public ViewAnimKind animationType;
    public bool enabled;
    public EaseSource easeType = EaseSource.Ease;
    public Ease ease = Ease.Linear;
    public AnimationCurve animationCurve = new();
    public float startDelay;
    public float duration = 0.5f;

    protected ViewAnimChannel() { }
    protected ViewAnimChannel(ViewAnimKind kind) { animationType = kind; }

    protected void CopyCommonTo(ViewAnimChannel c)
    {
        c.animationType = animationType;
        c.enabled = enabled;
        c.easeType = easeType;
        c.ease = ease;
        c.animationCurve = new AnimationCurve(animationCurve?.keys.ToArray() ?? Array.Empty<Keyframe>());
        c.startDelay = startDelay;
        c.duration = duration;
    }
}

[Serializable]
public class MoveChannel : ViewAnimChannel
{
    public MoveEdge moveDirection = MoveEdge.Left;
    /// <summary>In UI units: the point of <see cref="MoveEdge.CustomPosition"/>, or the offset of a State move.</summary>
    public Vector3 customPosition;

    public MoveChannel() { }
    public MoveChannel(ViewAnimKind kind) : base(kind) { }

    public MoveChannel Copy()
    {
        var c = new MoveChannel { moveDirection = moveDirection, customPosition = customPosition };
        CopyCommonTo(c);
        return c;
    }
}

[Serializable]
public class RotateChannel : ViewAnimChannel
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    public RotateMode rotateMode = RotateMode.Full;

    public RotateChannel() { }
    public RotateChannel(ViewAnimKind kind) : base(kind) { }

    public RotateChannel Copy()
    {
        var c = new RotateChannel { rotation = rotation, rotateMode = rotateMode };
        CopyCommonTo(c);
        return c;
    }
}

[Serializable]
public class ScaleChannel : ViewAnimChannel
{
    public Vector3 scale;

    public ScaleChannel() { }
    public ScaleChannel(ViewAnimKind kind) : base(kind) { }

    public ScaleChannel Copy()
    {
        var c = new ScaleChannel { scale = scale };
        CopyCommonTo(c);
        return c;
    }
}

[Serializable]
public class FadeChannel : ViewAnimChannel
{
    /// <summary>The alpha a State fade ends at (In and Out ignore it).</summary>
    public float alpha = 1;

    public FadeChannel() { }
    public FadeChannel(ViewAnimKind kind) : base(kind) { }

    public FadeChannel Copy()
    {
        var c = new FadeChannel { alpha = alpha };
        CopyCommonTo(c);
        return c;
    }
}

/// <summary>How an element enters, leaves or changes: up to four channels, each off unless enabled.</summary>
[Serializable]
public class ViewAnim
{
    public ViewAnimKind animationType;
    public MoveChannel move;
    public RotateChannel rotate;
    public ScaleChannel scale;
    public FadeChannel fade;

    public ViewAnim() : this(ViewAnimKind.In) { }

    public ViewAnim(ViewAnimKind animationType)
    {
        this.animationType = animationType;
        move = new MoveChannel(animationType);
        rotate = new RotateChannel(animationType);
        scale = new ScaleChannel(animationType);
        fade = new FadeChannel(animationType);
    }

    /// <summary>A copy that shares nothing with this record.</summary>
    public ViewAnim DeepCopy() => new(animationType)
    {
        move = (move ?? new MoveChannel(animationType)).Copy(),
        rotate = (rotate ?? new RotateChannel(animationType)).Copy(),
        scale = (scale ?? new ScaleChannel(animationType)).Copy(),
        fade = (fade ?? new FadeChannel(animationType)).Copy(),
    };
}

/// <summary>The rest pose of one element, taken when the record is made.</summary>
[Serializable]
public class ItemInfo
{
    public GameObject go;
    /// <summary>Anchored 3D position.</summary>
    public Vector3 startPosition;
    /// <summary>Local Euler angles.</summary>
    public Vector3 startRotation;
    public Vector3 startScale;
    /// <summary>Alpha of the element's canvas group.</summary>
    public float startAlpha;

    public ItemInfo() { }

    public ItemInfo(GameObject go)
    {
        this.go = go;
        var rect = go.GetOrAddComponent<RectTransform>();
        startPosition = rect.anchoredPosition3D;
        startRotation = rect.localEulerAngles;
        startScale = rect.localScale;
        startAlpha = GetCanvasGroup(go).alpha;
    }

    /// <summary>The element's canvas group, added when missing.</summary>
    public static CanvasGroup GetCanvasGroup(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
    public static CanvasGroup GetCanvasGroup(Transform tran) => GetCanvasGroup(tran.gameObject);
}

/// <summary>A group of elements that show and hide with the same pair of records.</summary>
[Serializable]
public class ViewItem
{
    public List<GameObject> itemGameObjects = new();
    /// <summary>One rest pose per element, in list order; filled by the display that owns the group.</summary>
    public List<ItemInfo> itemInfos = new();
    public ViewAnim inAnim = new(ViewAnimKind.In);
    public ViewAnim outAnim = new(ViewAnimKind.Out);
}
