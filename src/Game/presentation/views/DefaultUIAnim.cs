/*
 * Builds paired In and Out view animations and looks them up by display type. Four private
 * factories each create a ViewAnim and enable one channel (scale, move, rotate or fade), and the
 * static properties keep the results. TryGetPair hands out those same instances, so a change made
 * through one caller shows up for all others.
 */
using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The shared show/hide presets. They are built on the first read of any and the same objects are handed out
/// for the rest of the run, to every world: a caller that wants to change one works on <see cref="ViewAnim.DeepCopy"/>.
/// </summary>
public static class DefaultUIAnim
{
    /// <summary>The base duration every preset is derived from.</summary>
    public static readonly float durationTime = 0.7f;

    /// <summary>
    /// Static initializers run in textual order, so durationTime has to stay declared above these
    /// properties; below them it would still be 0 while the presets are built.
    /// </summary>
    public static ViewAnim ScaleInAnim { get; } = Scale(ViewAnimKind.In, Ease.OutBack);
    public static ViewAnim ScaleOutAnim { get; } = Scale(ViewAnimKind.Out, Ease.InBack);

    /// <summary>
    /// The turn outlasts the slide here, 1.4 s against 0.7 s; on the way out it is shorter, 0.35 s
    /// against 0.7 s. DisplayAnimType.Move2 selects this rotating pair.
    /// </summary>
    public static ViewAnim MoveInAnim { get; } = WithRotate(Move(ViewAnimKind.In, MoveEdge.Left, Ease.OutSine, durationTime), Ease.OutBack, 2 * durationTime);
    public static ViewAnim MoveOutAnim { get; } = WithRotate(Move(ViewAnimKind.Out, MoveEdge.Left, Ease.Linear, durationTime), Ease.Linear, 0.5f * durationTime);

    /// <summary>
    /// The plain slide without rotation, selected by DisplayAnimType.Move despite the 2 in the
    /// property name. It leaves in 0.35 s, half the time it takes to enter.
    /// </summary>
    public static ViewAnim MoveInAnim2 { get; } = Move(ViewAnimKind.In, MoveEdge.Left, Ease.OutSine, durationTime);
    public static ViewAnim MoveOutAnim2 { get; } = Move(ViewAnimKind.Out, MoveEdge.Left, Ease.Linear, 0.5f * durationTime);

    public static ViewAnim ListMoveInRightAnim { get; } = Move(ViewAnimKind.In, MoveEdge.Right, Ease.OutCubic, durationTime);
    public static ViewAnim ListMoveOutRightAnim { get; } = Move(ViewAnimKind.Out, MoveEdge.Right, Ease.Linear, 0.5f * durationTime);

    public static ViewAnim MoveUpInAnim { get; } = Move(ViewAnimKind.In, MoveEdge.Top, Ease.OutCubic, durationTime);
    public static ViewAnim MoveUpOutAnim { get; } = Move(ViewAnimKind.Out, MoveEdge.Top, Ease.Linear, 0.5f * durationTime);

    public static ViewAnim MoveDownInAnim { get; } = Move(ViewAnimKind.In, MoveEdge.Bottom, Ease.OutCubic, durationTime);
    public static ViewAnim MoveDownOutAnim { get; } = Move(ViewAnimKind.Out, MoveEdge.Bottom, Ease.Linear, 0.5f * durationTime);

    public static ViewAnim FadeInAnim { get; } = Fade(ViewAnimKind.In, durationTime);
    public static ViewAnim FadeOutAnim { get; } = Fade(ViewAnimKind.Out, durationTime);

    /// <summary>
    /// Zero duration, otherwise the same settings as the normal fade pair.
    /// </summary>
    public static ViewAnim FadeFastInAnim { get; } = Fade(ViewAnimKind.In, 0);
    public static ViewAnim FadeFastOutAnim { get; } = Fade(ViewAnimKind.Out, 0);

    /// <summary>The shared In and Out presets of a type; none for <see cref="DisplayAnimType.DIY"/> and unknown values.</summary>
    public static bool TryGetPair(DisplayAnimType type, [NotNullWhen(true)] out ViewAnim? inAnim, [NotNullWhen(true)] out ViewAnim? outAnim)
    {
        (inAnim, outAnim) = type switch
        {
            DisplayAnimType.Move => (MoveInAnim2, MoveOutAnim2),
            DisplayAnimType.Move2 => (MoveInAnim, MoveOutAnim),
            DisplayAnimType.MoveUp => (MoveUpInAnim, MoveUpOutAnim),
            DisplayAnimType.MoveDown => (MoveDownInAnim, MoveDownOutAnim),
            DisplayAnimType.MoveRight => (ListMoveInRightAnim, ListMoveOutRightAnim),
            DisplayAnimType.Fade => (FadeInAnim, FadeOutAnim),
            DisplayAnimType.FadeFast => (FadeFastInAnim, FadeFastOutAnim),
            DisplayAnimType.Scale => (ScaleInAnim, ScaleOutAnim),
            _ => ((ViewAnim?)null, (ViewAnim?)null),
        };
        // Each arm above sets both values or neither, so false means both are null.
        return inAnim != null && outAnim != null;
    }

    static ViewAnim Scale(ViewAnimKind kind, Ease ease)
    {
        var a = new ViewAnim(kind);
        a.scale.enabled = true;
        a.scale.scale = new Vector3(0.001f, 0.001f, 0.001f);
        a.scale.ease = ease;
        a.scale.duration = durationTime;
        return a;
    }

    static ViewAnim Move(ViewAnimKind kind, MoveEdge edge, Ease ease, float duration)
    {
        var a = new ViewAnim(kind);
        a.move.enabled = true;
        a.move.moveDirection = edge;
        a.move.ease = ease;
        a.move.duration = duration;
        return a;
    }

    /// <summary>
    /// Changes the animation it is given and returns that same object. Pass it a fresh result of
    /// Move, as above; passing a shared preset such as MoveInAnim2 would add the rotation to that
    /// preset too.
    /// </summary>
    static ViewAnim WithRotate(ViewAnim a, Ease ease, float duration)
    {
        a.rotate.enabled = true;
        a.rotate.rotation = new Vector3(180, 0, 0);
        a.rotate.ease = ease;
        a.rotate.duration = duration;
        return a;
    }

    static ViewAnim Fade(ViewAnimKind kind, float duration)
    {
        var a = new ViewAnim(kind);
        a.fade.enabled = true;
        // In and Out fades share this ease, so they differ only in kind.
        a.fade.ease = Ease.Linear;
        a.fade.duration = duration;
        return a;
    }
}
