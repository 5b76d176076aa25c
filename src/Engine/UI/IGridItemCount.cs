namespace Hangar.Engine;

/// <summary>What a grid's list data tells its grid.</summary>
public interface IGridItemCount
{
    /// <summary>The list now holds <paramref name="count"/> items; the grid fills its cells anew.</summary>
    void ResetItems(int count, bool keepVelocity);
}
