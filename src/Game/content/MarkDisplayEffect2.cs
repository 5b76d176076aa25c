using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The coins of the level-clear view's coin counter.</summary>
public class MarkDisplayEffect2 : MarkEffect<MarkDisplayEffect2> { }
