namespace Hangar.Engine;

/// <summary>What happens at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops play backwards.</summary>
    Yoyo,
    /// <summary>Every loop continues from where the last ended and adds the same change again.</summary>
    Incremental,
}
