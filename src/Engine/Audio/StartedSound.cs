namespace Hangar.Engine;

/// <summary>A sound that was started: what asked for it (a sound group or a clip's name) and how.</summary>
public readonly record struct StartedSound(string Name, string Clip, float Volume, float Pitch, bool Loop);
