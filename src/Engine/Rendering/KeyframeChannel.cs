namespace Hangar.Engine;

/// <summary>What a keyframe track drives on its target.</summary>
public enum KeyframeChannel { PositionX, PositionY, RotationZ, Scale, ScaleX, ScaleY, Alpha }
