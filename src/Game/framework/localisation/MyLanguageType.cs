using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The language a language button chooses.</summary>
public enum MyLanguageType { Chinese = 0, English = 1 }
