using Hangar.Engine;

namespace Hangar.Game;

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
