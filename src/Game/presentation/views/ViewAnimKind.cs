using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Whether a record brings an element in, takes it out, or changes it in place.</summary>
public enum ViewAnimKind { In = 0, Out = 1, State = 2 }
