using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Where a <see cref="PlotDialogueDisplayCreater"/> is: idle, playing (taps advance it), ending (leaving step by step), finished.</summary>
public enum DialogueState { Idle, Playing, Ending, Finished }
