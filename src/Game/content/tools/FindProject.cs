namespace Hangar.Game;

/// <summary>An empty class the authors search for.</summary>
public class FindProject { }
