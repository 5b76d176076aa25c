using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The stored language (0 English, 1 Chinese).</summary>
public enum MyAppLanguageType { Null = -1, English = 0, Chinese = 1 }
