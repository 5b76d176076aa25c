namespace Hangar.Engine;

/// <summary>How a sound group picks the variation to play next.</summary>
public enum SoundOrder
{
    /// <summary>At random, never the same one twice in a row (when there are two or more).</summary>
    RandomNoRepeat,
    /// <summary>One after another, starting again after the last.</summary>
    InOrder,
}
