using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The same step, hiding itself 1 s after it finishes.</summary>
public class RepeatedlyDragItemToChange_withGuide : RepeatedlyDragItemToChange
{
    protected override float HideDelay => 1f;
}
