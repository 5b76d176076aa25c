using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Called at the end of every show and hide of a <see cref="ViewDisplay"/>.</summary>
public delegate void FinishDelegate();
