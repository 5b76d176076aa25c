/*
 * Adds Euler angles and a rotate mode to the shared channel settings.
 */
using Hangar.Engine;

namespace Hangar.Game;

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
        // Without this call the copy would stay disabled, with default easing and timing.
        CopyCommonTo(c);
        return c;
    }
}
