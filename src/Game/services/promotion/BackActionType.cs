using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What the back key does in a scene; only <see cref="ExitGame"/> acts.</summary>
public enum BackActionType { ExitGame = 0, BackToMap = 1, BackToStart = 2 }
