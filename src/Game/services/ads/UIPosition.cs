using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A screen side.</summary>
public enum UIPosition { Top = 0, Bottom = 1 }
