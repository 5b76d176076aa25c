using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The finish marks of drag items and step sequences.</summary>
public class MarkDisplayEffect : MarkEffect<MarkDisplayEffect> { }
