namespace Hangar.Engine;

/// <summary>How a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation (never more than 180 degrees).</summary>
    Shortest,
    /// <summary>Through the whole difference of the Euler angles, also beyond 360 degrees.</summary>
    Full,
    /// <summary>The end angles are added to the start angles and turned through in full.</summary>
    Relative,
}
